namespace Kestrelvane.Duskwarden.UI;

/// <summary>
/// Lets the back key click a button. Of all marked buttons it clicks the one activated last: the top screen's. On a node that has no
/// button of its own, and none given, it stands for a pop-up that the back key closes: it hides its node, or does what
/// <see cref="Closing"/> says, so that one press takes away only the topmost thing and leaves what lies under it open.
/// </summary>
[RunOrder(-100)]
public sealed class ClickButtonOnBackPressed : Component
{
    private const string k_BackAction = "Back";

    private static readonly List<ClickButtonOnBackPressed> s_Entries = [];
    private static int s_LastCloseFrame;

    /// <summary>The node's own when not set.</summary>
    public Button? Button;

    /// <summary>How a pop-up without a button closes, when hiding its node is not all there is to it.</summary>
    public Action? Closing { get; set; }

    /// <summary>The master switch, which the loading screen holds off.</summary>
    public static new bool Enabled { get; set; }

    /// <summary>The back key has clicked a button in this frame, so nothing else should act on it.</summary>
    public static bool ClickedThisFrame => s_LastCloseFrame == Time.FrameCount;

    /// <summary>The button the back key would click now; none while a pop-up without one is on top.</summary>
    public static Button? Top => TopEntry?.Button;

    private static ClickButtonOnBackPressed? TopEntry
    {
        get
        {
            for (var i = s_Entries.Count - 1; i >= 0; i--)
            {
                if (s_Entries[i].IsAlive() && (s_Entries[i].Button is not { } button || button.IsAlive()))
                {
                    return s_Entries[i];
                }
            }

            return null;
        }
    }

    protected override void OnActivate()
    {
        Button ??= Get<Button>();
        s_Entries.Add(this);
        // A button the back key is not given to shows no back cap while another takes the key; one that takes the key some other way
        // (the pause button) keeps its cap while nothing marked is up.
        KeyCap.Route(k_BackAction, static control => TopEntry is not { } top || control == top.Button);
    }

    protected override void OnDeactivate() => s_Entries.Remove(this);

    protected override void OnFrame()
    {
        if (!Enabled || ClickedThisFrame || !Input.GetActionDown(k_BackAction))
        {
            return;
        }

        s_Entries.RemoveAll(static entry => !entry.IsAlive() || (entry.Button is { } button && !button.IsAlive()));
        if (s_Entries is [.., var top])
        {
            s_LastCloseFrame = Time.FrameCount;
            top.Answer();
        }
    }

    private void Answer()
    {
        if (Button is { } button)
        {
            button.Click();
        }
        else if (Closing is { } closing)
        {
            closing();
        }
        else
        {
            Node.SetActive(false);
        }
    }
}
