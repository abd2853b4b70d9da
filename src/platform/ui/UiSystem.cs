namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Lays the canvases out, hands them the player's input and draws them.</summary>
public static class UiSystem
{
    private const float k_Unseen = 0.05f;

    private static readonly List<UiEntry> s_Entries = [];
    private static readonly List<Canvas> s_Roots = [];
    private static readonly Dictionary<string, Pressable?> s_KeyTargets = [];
    private static readonly HashSet<string> s_PressedActions = [];
    private static readonly Dictionary<string, (Pressable? Target, float Since)> s_Settling = [];
    private static readonly HashSet<string> s_SettlingKeys = [];
    private static PointerRouter s_Pointer = new();

    /// <summary>Everything on show as of the last layout, from back to front.</summary>
    public static IReadOnlyList<UiEntry> Entries => s_Entries;

    internal static List<Canvas> Canvases { get; } = [];

    /// <summary>The frontmost node that stops the pointer at a window point.</summary>
    public static Node? HitTest(Vector2 point)
    {
        for (var i = s_Entries.Count - 1; i >= 0; i--)
        {
            var entry = s_Entries[i];
            if (entry is { State.BlocksInput: true, Component: IPointerHandler or Image { BlocksInput: true } } && entry.Covers(point))
            {
                return entry.Component.Node;
            }
        }

        return null;
    }

    /// <summary>
    /// Whether a picture of the interface is drawn over any of a window area, so that what the world shows there would be muddled with
    /// it. A piece that lets the fight show through still counts; one faded out of sight does not.
    /// </summary>
    public static bool Shows(Rect area)
    {
        for (var i = s_Entries.Count - 1; i >= 0; i--)
        {
            var entry = s_Entries[i];
            if (entry is { Component: Image { Sprite: not null } image } && image.Color.A * entry.State.Tint.A > k_Unseen && entry.Overlaps(area))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A window point at which a click would reach the control, or null when it is hidden, covered, out of sight or sliding past.
    /// </summary>
    public static Vector2? FindClickPoint(Pressable control)
    {
        if (ScrollView.IsCarriedAlong(control.Node))
        {
            return null;
        }

        var visible = control.UiRect.ScreenRect.Intersection(Screen.Area);
        ReadOnlySpan<float> shares = [0.5f, 0.15f, 0.85f];
        for (var i = 0; visible is { Width: > 0f, Height: > 0f } && i < shares.Length * shares.Length; i++)
        {
            var point = visible.Min + visible.Size * new Vector2(shares[i % shares.Length], shares[i / shares.Length]);
            if (PointerRouter.FindHandler<Pressable>(HitTest(point)) == control)
            {
                return point;
            }
        }

        return null;
    }

    /// <summary>The control that a press of an input action's key would reach now: the frontmost one on show that takes it.</summary>
    public static Pressable? KeyTarget(string action)
    {
        if (!s_KeyTargets.TryGetValue(action, out var target))
        {
            for (var i = s_Entries.Count - 1; i >= 0 && target is null; i--)
            {
                if (s_Entries[i].Component is Pressable { IsRunning: true } control && control.Key == action && TakesKey(control))
                {
                    target = control;
                }
            }

            s_KeyTargets[action] = target;
        }

        return target;
    }

    /// <summary>Whether a press of the key now would be too soon for the control it would reach, which waits to be seen first.</summary>
    public static bool IsKeyTooSoon(Key key)
    {
        foreach (var (action, settling) in s_Settling)
        {
            if (Array.IndexOf(Input.Bindings.Actions[action], key) >= 0 && KeyTarget(action) is { KeySettleSeconds: > 0f } target
                && (settling.Target != target || Time.RealNow - settling.Since < target.KeySettleSeconds))
            {
                return true;
            }
        }

        return false;
    }

    internal static void Reset()
    {
        s_KeyTargets.Clear();
        s_Settling.Clear();
        s_Entries.Clear();
        s_Pointer = new PointerRouter();
    }

    internal static void Refresh()
    {
        s_Roots.Clear();
        foreach (var canvas in Canvases)
        {
            if (canvas.Node.IsActive && canvas.IsRoot)
            {
                s_Roots.Add(canvas);
            }
        }

        s_Roots.Sort(static (a, b) => CompareSceneOrder(a.Node, b.Node));
        s_Entries.Clear();
        s_KeyTargets.Clear();
        foreach (var canvas in s_Roots)
        {
            try
            {
                canvas.Arrange();
                UiCollector.Collect(canvas.Node, UiState.Initial, s_Entries);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, canvas);
            }
        }
    }

    internal static void RouteInput()
    {
        Log.Guard(static () => s_Pointer.Route());
        Log.Guard(PressKeyedControl);
    }

    internal static void Draw(DrawList list)
    {
        foreach (var entry in s_Entries)
        {
            entry.Draw(list);
        }
    }

    /// <summary>Each action pressed in this frame reaches its frontmost control, so two keys struck together both count.</summary>
    private static void PressKeyedControl()
    {
        s_PressedActions.Clear();
        WatchSettlingKeys();

        for (var i = s_Entries.Count - 1; i >= 0; i--)
        {
            if (s_Entries[i].Component is Pressable { IsRunning: true, Key.Length: > 0 } control
                && !s_PressedActions.Contains(control.Key) && Input.GetActionDown(control.Key) && TakesKey(control))
            {
                s_PressedActions.Add(control.Key);
                if (IsSettled(control))
                {
                    control.PressByKey();
                }
            }
        }
    }

    /// <summary>Notes since when each key that a waiting control answers to has reached what it reaches now.</summary>
    private static void WatchSettlingKeys()
    {
        s_SettlingKeys.Clear();
        foreach (var entry in s_Entries)
        {
            if (entry.Component is Pressable { IsRunning: true, KeySettleSeconds: > 0f, Key.Length: > 0 } control)
            {
                s_SettlingKeys.Add(control.Key);
            }
        }

        foreach (var action in s_Settling.Keys)
        {
            if (!s_SettlingKeys.Contains(action))
            {
                s_Settling.Remove(action);
            }
        }

        foreach (var action in s_SettlingKeys)
        {
            var target = KeyTarget(action);
            if (!s_Settling.TryGetValue(action, out var settling) || settling.Target != target)
            {
                s_Settling[action] = (target, Time.RealNow);
            }
        }
    }

    /// <summary>
    /// A press too soon is taken by nobody and makes the control wait afresh, so that only a deliberate press reaches it. The wait
    /// must have passed by the frame before: a press that came during a late frame may have come at its start.
    /// </summary>
    private static bool IsSettled(Pressable control)
    {
        var settling = s_Settling.GetValueOrDefault(control.Key);
        var waited = Time.RealNow - Time.RealDelta - settling.Since;
        if (control.KeySettleSeconds <= 0f || settling.Target == control && waited >= control.KeySettleSeconds)
        {
            return true;
        }

        s_Settling[control.Key] = (control, Time.RealNow);
        return false;
    }

    private static bool TakesKey(Pressable control) => control.IsInteractable && FindClickPoint(control) is not null;

    private static int CompareSceneOrder(Node a, Node b)
    {
        while (a.Parent is { } parent && !b.IsWithin(parent))
        {
            a = parent;
        }

        while (b.Parent != a.Parent)
        {
            b = b.Parent!;
        }

        return a.SiblingIndex - b.SiblingIndex;
    }
}
