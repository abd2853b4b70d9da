namespace Kestrelvane.Duskwarden.UI;

/// <summary>Lets the back key click a button. Of all marked buttons it clicks the one activated last: the top screen's.</summary>
[RunOrder(-100)]
public sealed class ClickButtonOnBackPressed : Component
{
    private const string k_BackAction = "Back";

    private static readonly List<Button> s_Buttons = [];
    private static int s_LastCloseFrame;

    /// <summary>The node's own when not set.</summary>
    public Button? Button;

    /// <summary>The master switch, which the loading screen holds off.</summary>
    public static new bool Enabled { get; set; }

    /// <summary>The back key has clicked a button in this frame, so nothing else should act on it.</summary>
    public static bool ClickedThisFrame => s_LastCloseFrame == Time.FrameCount;

    protected override void OnActivate() => s_Buttons.Add(Button ??= Require<Button>());

    protected override void OnDeactivate() => s_Buttons.Remove(Button!);

    protected override void OnFrame()
    {
        if (!Enabled || ClickedThisFrame || !Input.GetActionDown(k_BackAction))
        {
            return;
        }

        s_Buttons.RemoveAll(static button => !button.IsAlive());
        if (s_Buttons is [.., var top])
        {
            s_LastCloseFrame = Time.FrameCount;
            top.Click();
        }
    }
}
