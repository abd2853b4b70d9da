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

    /// <summary>The button the back key would click now.</summary>
    public static Button? Top
    {
        get
        {
            for (var i = s_Buttons.Count - 1; i >= 0; i--)
            {
                if (s_Buttons[i].IsAlive())
                {
                    return s_Buttons[i];
                }
            }

            return null;
        }
    }

    protected override void OnActivate()
    {
        s_Buttons.Add(Button ??= Require<Button>());
        // A button the back key is not given to shows no back cap while another takes the key; one that takes the key some other way
        // (the pause button) keeps its cap while no marked button is up.
        KeyCap.Route(k_BackAction, static control => Top is not { } top || control == top);
    }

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
