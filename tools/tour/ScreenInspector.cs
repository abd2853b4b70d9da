using System.Text.RegularExpressions;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Finds what no player should see: raw keys and controls outside the window, and text that is cut off, overlaps or is too small.</summary>
public static partial class ScreenInspector
{
    private const float k_Tolerance = 1f;

    /// <summary>In canvas units, which are the window's pixels at the reference size. Heavy type below it turns to blots.</summary>
    public const float SmallestReadableSize = 12f;

    /// <summary>The empty band above capitals and below the baseline, as a share of the font size, which may touch a neighbour's.</summary>
    private const float k_LineMargin = 0.15f;

    public static List<string> FindFaults()
    {
        Canvas.ForceUpdate();
        return [.. Visible().SelectMany(FaultsOf)];
    }

    /// <summary>Labels that are cut off, overlap another, or have shrunk below the readable size.</summary>
    public static List<string> FindOverflows()
    {
        Canvas.ForceUpdate();
        List<UiEntry> visible = [.. Visible()];
        Dictionary<Node, int> order = [];
        visible.Index().ToList().ForEach(entry => order[entry.Item.Component.Node] = entry.Index);
        List<(Label Label, UiEntry Entry, Rect Ink)> labels = [];
        List<string> overflows = [];
        foreach ((int index, UiEntry entry) in visible.Index())
        {
            if (entry.Component is not Label { Alpha: > 0f, Text.Length: > 0 } label || label.PlainText.Length == 0)
            {
                continue;
            }

            Rect ink = InkRect(label, entry);
            if (IsCovered(label, ink, index, order))
            {
                continue;
            }

            if (label.Overflows || IsOutside(label, entry))
            {
                overflows.Add($"{label.Node} is cut off: \"{label.PlainText}\"");
            }
            else if (IsShrunkTooFar(label))
            {
                overflows.Add($"{label.Node} has shrunk below a readable size: \"{label.PlainText}\"");
            }

            foreach (var other in labels.Where(other => other.Entry.State.SortOrder == entry.State.SortOrder && Overlap(ink, other.Ink)))
            {
                if (other.Label.PlainText != label.PlainText)
                {
                    overflows.Add($"{label.Node} overlaps {other.Label.Node}: \"{label.PlainText}\" on \"{other.Label.PlainText}\"");
                }
            }

            labels.Add((label, entry, ink));
        }

        return overflows;
    }

    private static IEnumerable<UiEntry> Visible() => UiSystem.Entries.Where(entry => entry.Component.IsRunning && entry.State.Tint.A > 0f);

    private static IEnumerable<string> FaultsOf(UiEntry entry)
    {
        if (entry.Component is Label { Alpha: > 0f, Text.Length: > 0 } label && RawKey().IsMatch(label.PlainText))
        {
            yield return $"{label.Node} shows a raw key, value or tag: \"{label.PlainText}\"";
        }
        else if (entry.Component is (Pressable or Slider or Joystick) and UiElement control && IsOutside(control, entry))
        {
            yield return $"{control.Node} is off the screen";
        }
        else if (entry.Component is Image { Enabled: true } badge && badge.Get<KeyCap>() is not null
            && badge.Node.Parent?.GetInParent<Pressable>() is { } button && StandsOut(UiRect.Of(badge.Node).ScreenRect, button.UiRect.ScreenRect))
        {
            yield return $"{badge.Node} stands out past the edge of {button.Node}";
        }
    }

    /// <summary>
    /// A control's key lies within its sides and top, and at most half its own height below the bottom edge: inside, or on the edge.
    /// </summary>
    public static bool StandsOut(Rect badge, Rect control) =>
        badge.Min.X < control.Min.X - k_Tolerance || badge.Max.X > control.Max.X + k_Tolerance || badge.Max.Y > control.Max.Y + k_Tolerance
        || badge.Min.Y < control.Min.Y - badge.Height / 2f - k_Tolerance;

    // A panel drawn later over the middle of the text hides it from the player.
    private static bool IsCovered(Label label, Rect ink, int index, Dictionary<Node, int> order) =>
        UiSystem.HitTest(ink.Center) is { } front && front != label.Node && order.TryGetValue(front, out int frontIndex) && frontIndex > index;

    private static bool IsShrunkTooFar(Label label) =>
        label.ShownFontSize < label.FontSize - 0.01f && PixelSize(label, label.ShownFontSize) < SmallestReadableSize * Canvas.PixelsPerUnit - 0.01f;

    private static float PixelSize(Label label, float fontSize)
    {
        Matrix3x2 matrix = label.Node.WorldMatrix;
        return fontSize * MathF.Sqrt(matrix.M21 * matrix.M21 + matrix.M22 * matrix.M22);
    }

    // Where the letters are on the window, less the part that a mask hides.
    private static Rect InkRect(Label label, UiEntry entry)
    {
        Rect text = label.TextRect;
        float margin = MathF.Min(text.Height / 2f, k_LineMargin * label.ShownFontSize);
        Rect ink = new Rect(text.X, text.Y + margin, text.Width, text.Height - 2f * margin).Transformed(label.Node.WorldMatrix);
        return entry.State.Clip is { } clip ? ink.Intersection(clip) : ink;
    }

    private static bool Overlap(Rect a, Rect b)
    {
        Rect shared = a.Intersection(b);
        return shared.Width > k_Tolerance && shared.Height > k_Tolerance;
    }

    // What lies under a mask is meant to scroll out of sight.
    private static bool IsOutside(UiElement element, UiEntry entry)
    {
        Rect rect = element.UiRect.ScreenRect;
        Vector2 excess = Vector2.Max(-rect.Min, rect.Max - Screen.Size);
        return entry.State.Clip is null && MathF.Max(excess.X, excess.Y) > k_Tolerance;
    }

    [GeneratedRegex(@"\b[A-Z][A-Za-z0-9]+_\w+|\{\d+\}|</?(color|sprite|size|b)\b")]
    private static partial Regex RawKey();
}
