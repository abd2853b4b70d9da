using System.Text.RegularExpressions;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Finds what no player should see: cut-off text, raw keys and controls outside the window.</summary>
public static partial class ScreenInspector
{
    private const float k_Tolerance = 1f;

    public static List<string> FindFaults()
    {
        Canvas.ForceUpdate();
        return [.. UiSystem.Entries.Where(entry => entry.Component.IsRunning && entry.State.Tint.A > 0f).SelectMany(FaultsOf)];
    }

    private static IEnumerable<string> FaultsOf(UiEntry entry)
    {
        if (entry.Component is Label { Alpha: > 0f, Text.Length: > 0 } label)
        {
            if (label.Overflows || IsOutside(label, entry))
            {
                yield return $"{label.Node} is cut off: \"{label.PlainText}\"";
            }

            if (RawKey().IsMatch(label.PlainText))
            {
                yield return $"{label.Node} shows a raw key, value or tag: \"{label.PlainText}\"";
            }
        }
        else if (entry.Component is (Pressable or Slider or Joystick) and UiElement control && IsOutside(control, entry))
        {
            yield return $"{control.Node} is off the screen";
        }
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
