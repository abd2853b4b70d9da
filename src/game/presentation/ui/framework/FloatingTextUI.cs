namespace Kestrelvane.Duskwarden.UI;

/// <summary>
/// The scene's toast: one short message at a time, which runs its course in pause too. It appears just under the click that led
/// to it, where it covers no title or picture, and low in the middle of the window otherwise.
/// </summary>
public sealed class FloatingTextUI : Singleton<FloatingTextUI>
{
    private const string k_Clip = "ResourceUnavailableEffect";

    // In canvas units: the gap between the pointer and the message, the message's greatest height and width, and the edge kept free.
    private const float k_BelowPointer = 34;
    private const float k_Height = 72;
    private const float k_HalfWidth = 310;
    private const float k_Edge = 8;
    private static readonly Vector2 s_RestingSpot = new(0.5f, 0.13f);

    public Canvas Canvas = null!;
    public Label Text = null!;

    /// <summary>Where the top of the message goes; the message itself is its child.</summary>
    public UiRect Spot = null!;
    public Image BgImage = null!;
    public ClipPlayer Animation = null!;
    public Color ErrorColor = Color.Red;
    public Color InfoColor = Color.Green;
    public AudioClip? ErrorSound;

    public void Show(string text, bool isError)
    {
        if (isError && AudioManager.Exists)
        {
            AudioManager.Instance.Play(ErrorSound);
        }

        StopSequences();
        StartSequence(Run(text, isError));
    }

    protected override void OnCreate() => Canvas.Node.SetActive(false);

    private Routine Run(string text, bool isError)
    {
        Spot.AnchorAt(Input.PointerPressed || Input.PointerReleased ? NearPointer() : s_RestingSpot);
        BgImage.Color = isError ? ErrorColor : InfoColor;
        Text.Text = text;
        Canvas.Node.SetActive(true);
        yield return Wait.RealSeconds(AnimationUtils.PlayAnimation(Animation.Node, k_Clip));
        Canvas.Node.SetActive(false);
    }

    /// <summary>
    /// Under the pointer, or over it near the lower edge or where it would hide another button there, and never out of the window;
    /// as a share of the window.
    /// </summary>
    private static Vector2 NearPointer()
    {
        var units = Screen.Size / Canvas.PixelsPerUnit;
        var pointer = Input.PointerPosition / Canvas.PixelsPerUnit;
        var x = Math.Clamp(pointer.X, k_HalfWidth + k_Edge, units.X - k_HalfWidth - k_Edge);
        var y = pointer.Y - k_BelowPointer;
        if (y - k_Height < k_Edge || HidesAButton(new Vector2(pointer.X, y)))
        {
            y = pointer.Y + k_BelowPointer + k_Height;
        }

        return new Vector2(x, Math.Clamp(y, k_Height + k_Edge, units.Y - k_Edge)) / units;
    }

    /// <summary>Whether a short message whose top is centred at a point would lie over a button other than the one clicked.</summary>
    private static bool HidesAButton(Vector2 top)
    {
        var size = new Vector2(2 * k_HalfWidth, k_Height) * Canvas.PixelsPerUnit;
        var area = new Rect(top * Canvas.PixelsPerUnit - new Vector2(size.X / 2, size.Y), size);
        var clicked = Input.PointerPosition;
        foreach (var entry in UiSystem.Entries)
        {
            if (entry.Component is Pressable { IsRunning: true, Feedback: true } control && control.UiRect.ScreenRect is var rect
                && rect.Overlaps(area) && !rect.Contains(clicked))
            {
                return true;
            }
        }

        return false;
    }
}
