namespace Kestrelvane.Duskwarden.Tools;

// Acts through the same input state as the window does, so whatever would stop a player stops the driver.
public sealed partial class GameDriver
{
    private const float k_ClickPatience = 2f;
    private const int k_SettleFrames = 12;

    /// <summary>The buttons and toggles that a click would reach and that are not disabled, from back to front.</summary>
    public List<Pressable> ClickableButtons() =>
        [.. OnShow<Pressable>().Where(control => control.IsInteractable && UiSystem.FindClickPoint(control) is not null)];

    /// <summary>The labels that are drawn inside the window, whether or not something lies over them.</summary>
    public List<Label> VisibleLabels() =>
    [
        .. UiSystem.Entries
            .Where(entry => entry.Component is Label { IsRunning: true, Alpha: > 0f, Text.Length: > 0 } label
                && label.UiRect.ScreenRect.Overlaps(entry.State.Clip ?? Screen.Area))
            .Select(entry => (Label)entry.Component),
    ];

    /// <summary>The texts of <see cref="VisibleLabels"/>, without tags.</summary>
    public List<string> VisibleTexts() => [.. VisibleLabels().Select(label => label.PlainText)];

    /// <summary>Like a player, lets a control that has just come up stand a moment before pressing its key.</summary>
    public void PressKey(Key key)
    {
        for (var frames = 2 * Time.LogicRate; frames > 0 && UiSystem.IsKeyTooSoon(key); frames--)
        {
            Step();
        }

        TapKey(key);
    }

    /// <summary>Presses and lets go of a key at once, whatever has just come up.</summary>
    public void TapKey(Key key)
    {
        HoldKey(key);
        Step();
        ReleaseKey(key);
        Step();
    }

    public void HoldKey(Key key) => Input.State.SetKey(key, true);

    public void ReleaseKey(Key key) => Input.State.SetKey(key, false);

    /// <summary>Deflects a named axis until it is set again.</summary>
    public void SetAxis(string name, float value) => Input.SetVirtualAxis(name, value);

    /// <summary>Deflects the gamepad's two sticks until they are set again.</summary>
    public void SetSticks(Vector2 left, Vector2 right) => (Input.State.LeftStick, Input.State.RightStick) = (left, right);

    /// <summary>Clicks the frontmost clickable control of a node name, or of the end of a path such as "Options/Window/Close".</summary>
    public void Click(string name) => ClickWhenReachable(name, control => $"/{control.Node}".EndsWith($"/{name}", StringComparison.Ordinal));

    public void Click(Pressable control) => ClickWhenReachable($"{control.Node}", candidate => candidate == control);

    /// <summary>Clicks a point of the window, in pixels from its lower left corner.</summary>
    public void ClickAt(Vector2 point) => Drag(point, point, frames: 0);

    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        Input.State.PointerPosition = from;
        Input.State.SetPointer(true);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            Input.State.PointerPosition = from.LerpTo(to, (float)i / frames);
            Step();
        }

        Input.State.SetPointer(false);
        Step();
    }

    public void TurnWheel(Vector2 point, float notches)
    {
        Input.State.PointerPosition = point;
        Input.State.AddWheel(notches);
        Step();
    }

    private static IEnumerable<T> OnShow<T>() =>
        UiSystem.Entries.Select(entry => entry.Component).Where(component => component.IsRunning).OfType<T>();

    private static string Obstacle(Pressable control) =>
        !OnShow<Pressable>().Contains(control) ? "is hidden"
        : !control.IsInteractable ? "is disabled"
        : UiSystem.HitTest(control.UiRect.ScreenRect.Center) is { } cover ? $"is covered by {cover}" : "is out of sight";

    /// <summary>Like a player, gives a screen a moment to open and its button to come to rest.</summary>
    private void ClickWhenReachable(string name, Predicate<Pressable> matches)
    {
        Vector2? earlier = null;
        var steady = 0;
        for (float framesLeft = k_ClickPatience * Time.LogicRate; framesLeft > 0f; framesLeft--)
        {
            Canvas.ForceUpdate();
            Pressable? control = ClickableButtons().FindLast(matches);
            Vector2? point = control is null ? null : UiSystem.FindClickPoint(control);
            var isSteady = point is { } now && earlier is { } before && Vector2.Distance(now, before) < control!.UiRect.ScreenRect.Height / 8f;
            steady = isSteady ? steady + 1 : 0;

            // A control that came up under a pointer at rest takes a click only once a player could have seen it.
            var isPointedAtAlready = control is not null && control.UiRect.ScreenRect.Contains(Input.State.PointerPosition);
            if (isSteady && (!isPointedAtAlready || steady >= k_SettleFrames))
            {
                ClickAt(point!.Value);
                return;
            }

            // The colonel's line covers headquarters while it is on show, so a player clicks his lines away first.
            if (point is null && MainMenuDialogueManager.Exists && OnShow<Pressable>().LastOrDefault(matches.Invoke) is { } covered
                && UiSystem.HitTest(covered.UiRect.ScreenRect.Center) == MainMenuDialogueManager.Instance.Shield.Node
                && UiSystem.FindClickPoint(MainMenuDialogueManager.Instance.Shield) is { } away)
            {
                ClickAt(away);
                framesLeft = k_ClickPatience * Time.LogicRate;
                continue;
            }

            earlier = point;
            Step();
        }

        string[] reasons = [.. Scenes.FindAll<Pressable>(includeInactive: true).Where(matches.Invoke).Select(c => $"{c.Node} {Obstacle(c)}")];
        throw new DriverException($"Cannot click '{name}': {(reasons.Length > 0 ? string.Join("; ", reasons) : "there is no such button")}");
    }
}
