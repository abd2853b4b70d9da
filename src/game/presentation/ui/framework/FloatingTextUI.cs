namespace Kestrelvane.Duskwarden.UI;

/// <summary>
/// The scene's toast: one short message at a time, which runs its course in pause too. It appears just under the click that led
/// to it, or over it, or low in the middle of the window, or wherever else it covers no title, picture, number or button.
/// </summary>
public sealed class FloatingTextUI : Singleton<FloatingTextUI>
{
    private const string k_Clip = "ResourceUnavailableEffect";

    // In canvas units: the gap between the pointer and the message, half the message's greatest width, and the edge kept free.
    private const float k_BelowPointer = 34;
    private const float k_HalfWidth = 310;
    private const float k_Edge = 8;

    // In canvas units: how far above its place the message drops in from (as its clip in the content moves it), and the gap it keeps
    // from what it must not cover. A place is judged by all the message passes over, not only where it rests, and a message flush
    // against a counter or a button reads as lying over it.
    private const float k_DropsFrom = 16;
    private const float k_Gap = 6;

    // A picture over this share of the window is a backdrop, which other things are read against.
    private const float k_Backdrop = 0.9f;

    // A picture as wide or as tall as this share of the window is scenery.
    private const float k_Scenery = 0.6f;

    private static readonly Vector2 s_RestingSpot = new(0.5f, 0.13f);

    // A plate no wider and no taller than these shares of the window is read whole; a larger one is a panel that others stand on. A
    // title's ribbon, tails and all, is over a third of a wide window across.
    private static readonly Vector2 s_Plate = new(0.36f, 0.1f);

    // In canvas units, the room beside the words, and above and below them together.
    private static readonly Vector2 s_Padding = new(24, 35);

    // Where no place is wholly clear, covering a picture costs less than covering words, a number or a button.
    private const float k_PictureWeight = 0.25f;

    private static readonly List<(Rect Area, float Weight)> s_Readable = [];
    private static readonly float[] s_Columns = [0.5f, 0.3f, 0.7f, 0.15f, 0.85f];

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
        BgImage.Color = isError ? ErrorColor : InfoColor;
        Text.Text = text;

        // A short message is as wide as its words, so that it fits in the gaps between what it must not cover.
        var words = Text.SizeWithin(2 * (k_HalfWidth - s_Padding.X));
        var size = new Vector2(Math.Min(2 * k_HalfWidth, words.X + 2 * s_Padding.X + 1), words.Y + s_Padding.Y);
        BgImage.UiRect.Size = new Vector2(size.X, 0);
        var (pointer, byClick) = (Input.PointerPosition, Input.PointerPressed || Input.PointerReleased);
        var clicked = byClick ? UiSystem.HitTest(pointer)?.GetInParent<Pressable>() : null;
        Spot.AnchorAt(ClearSpot(size, pointer, byClick, clicked) / (Screen.Size / Canvas.PixelsPerUnit));
        Canvas.Node.SetActive(true);
        yield return Wait.RealSeconds(AnimationUtils.PlayAnimation(Animation.Node, k_Clip));
        Canvas.Node.SetActive(false);
    }

    /// <summary>
    /// Where the top of a message of a size goes, in canvas units: the first of the places to try that covers nothing a player reads,
    /// or the one that covers least of it.
    /// </summary>
    private Vector2 ClearSpot(Vector2 size, Vector2 pointer, bool byClick, Pressable? clicked)
    {
        var units = Screen.Size / Canvas.PixelsPerUnit;
        var half = size.X / 2;
        var readable = ReadableAreas(clicked);
        var (best, least) = (Vector2.Zero, float.PositiveInfinity);
        foreach (var spot in Candidates(units, byClick ? pointer / Canvas.PixelsPerUnit : null, size))
        {
            var top = new Vector2(Math.Clamp(spot.X, half + k_Edge, units.X - half - k_Edge), Math.Clamp(spot.Y, size.Y + k_Edge, units.Y - k_Edge));
            var covers = new Vector2(size.X + (2 * k_Gap), size.Y + k_DropsFrom + (2 * k_Gap));
            var area = new Rect((top - new Vector2(half + k_Gap, size.Y + k_Gap)) * Canvas.PixelsPerUnit, covers * Canvas.PixelsPerUnit);
            var covered = 0f;
            foreach (var (shown, weight) in readable)
            {
                var overlap = shown.Intersection(area);
                covered += overlap.Width * overlap.Height * weight;
            }

            if (covered < least)
            {
                (best, least) = (top, covered);
            }

            if (covered == 0)
            {
                break;
            }
        }

        s_Readable.Clear();
        return best;
    }

    /// <summary>Under a click and over it; low, high and in the middle of the window; then in rows.</summary>
    private static IEnumerable<Vector2> Candidates(Vector2 units, Vector2? click, Vector2 size)
    {
        if (click is { } pointer)
        {
            yield return new Vector2(pointer.X, pointer.Y - k_BelowPointer);
            yield return new Vector2(pointer.X, pointer.Y + k_BelowPointer + size.Y);
        }

        yield return units * s_RestingSpot;
        for (var row = 1; row * size.Y / 2 < units.Y; row++)
        {
            foreach (var share in s_Columns)
            {
                yield return new Vector2(units.X * share, units.Y - row * size.Y / 2);
            }
        }
    }

    /// <summary>
    /// The window areas of what is in view: letters, pictures that hold nothing else, and buttons but the one clicked. Only what lies in
    /// front of the last backdrop over the whole window counts, since what is behind it is dimmed out of reading.
    /// </summary>
    private List<(Rect Area, float Weight)> ReadableAreas(Pressable? clicked)
    {
        var entries = UiSystem.Entries;
        var screen = Screen.Size.X * Screen.Size.Y;
        var first = 0;
        for (var i = entries.Count - 1; i >= 0 && first == 0; i--)
        {
            if (entries[i] is { Component: Image image } entry && !IsOwn(image) && !IsGone(entry) && Alpha(entry, image) > 0.6f
                && image.UiRect.ScreenRect.Intersection(Screen.Area) is var rect && rect.Width * rect.Height > k_Backdrop * screen)
            {
                first = i + 1;
            }
        }

        for (var i = first; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.Component is not Graphic and not Pressable || IsOwn(entry.Component) || IsGone(entry)
                || clicked is not null && entry.Component.Node.IsWithin(clicked.Node))
            {
                continue;
            }

            (Rect, float)? area = entry.Component switch
            {
                Label label when label.Text.Length > 0 && label.MaxVisibleWords > 0 && Alpha(entry, label) > 0.3f =>
                    (label.TextRect.Transformed(label.Node.WorldMatrix), 1),
                Image { Sprite: not null } image when IsPlate(entry, image) => (image.UiRect.ScreenRect, 1),
                Image { Sprite: not null } image when IsPicture(entry, image) => (image.UiRect.ScreenRect, k_PictureWeight),
                Pressable { Feedback: true, IsRunning: true } control => (control.UiRect.ScreenRect, 1),
                _ => null,
            };
            if (area is var (shown, weight))
            {
                s_Readable.Add((entry.State.Clip is { } clip ? shown.Intersection(clip) : shown, weight));
            }
        }

        return s_Readable;
    }

    /// <summary>
    /// A picture, pip or icon, as opposed to a panel that other things stand on, a glow, or scenery drawn in tiles or strips along the
    /// window.
    /// </summary>
    private static bool IsPicture(UiEntry entry, Image image)
    {
        var rect = image.UiRect.ScreenRect;
        return Alpha(entry, image) > 0.3f && !image.Tiled && !image.Stretch && !image.Additive && !HoldsOthers(image.Node)
            && rect.Width < k_Scenery * Screen.Size.X && rect.Height < k_Scenery * Screen.Size.Y;
    }

    /// <summary>
    /// A small plate that carries a reading, such as a counter's pill, a title's ribbon or a price tag: it holds others, as a panel does,
    /// but is read whole, so that a message over its rim hides what it says.
    /// </summary>
    private static bool IsPlate(UiEntry entry, Image image)
    {
        var rect = image.UiRect.ScreenRect;
        return Alpha(entry, image) > 0.3f && !image.Tiled && !image.Additive && HoldsOthers(image.Node)
            && rect.Width < s_Plate.X * Screen.Size.X && rect.Height < s_Plate.Y * Screen.Size.Y;
    }

    private bool IsOwn(Component component) => component.Node.IsWithin(Canvas.Node);

    /// <summary>
    /// Taken away since the last layout, as a loading screen is in the frame that reports what it waited for: the message must keep clear
    /// of what shows once it has gone.
    /// </summary>
    private static bool IsGone(UiEntry entry) => !entry.Component.IsRunning || entry.Component.GetInParent<Canvas>() is { IsRunning: false };

    private static float Alpha(UiEntry entry, Graphic graphic) => entry.State.Tint.A * graphic.Color.A;

    /// <summary>A panel, card or plate, which other things stand on; a picture, pip or icon holds nothing.</summary>
    private static bool HoldsOthers(Node node)
    {
        foreach (var child in node.Children)
        {
            if (child.ActiveSelf && (child.Get<Graphic>() is not null || child.Children.Count > 0))
            {
                return true;
            }
        }

        return false;
    }
}
