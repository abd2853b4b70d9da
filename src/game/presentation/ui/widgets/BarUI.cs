using System.Globalization;

namespace Kestrelvane.Duskwarden.UI;

/// <summary>A bar of marks, lit by count or by value. For values, the marks are named after them, from the highest to the lowest.</summary>
public sealed class BarUI : Component
{
    public Node BarImagesParent = null!;

    /// <summary>Lights the first marks, and animates the last <paramref name="addedCount"/> of those.</summary>
    public void SetMarkCount(int count, int addedCount)
    {
        for (var i = 0; i < BarImagesParent.Children.Count; i++)
        {
            BarMarks.Show(BarImagesParent.Children[i], i < count ? BarMarks.Lit : BarMarks.Dimmed, i < count && i >= count - addedCount);
        }
    }

    public void SetValue(int current, int upgraded, bool animated) =>
        FillBar(current.ToString(CultureInfo.InvariantCulture), upgraded.ToString(CultureInfo.InvariantCulture), animated);

    public void SetValue(float current, float upgraded, bool animated) =>
        FillBar(current.ToString(CultureInfo.InvariantCulture), upgraded.ToString(CultureInfo.InvariantCulture), animated);

    /// <summary>Lights the marks from the current value down, and half lights those that the upgrade would add.</summary>
    public void FillBar(string current, string upgraded, bool animated)
    {
        var (reached, between) = (false, false);
        foreach (var mark in BarImagesParent.Children)
        {
            reached |= mark.Name == current;
            between = mark.Name != current && (between || mark.Name == upgraded);
            BarMarks.Show(mark, between ? BarMarks.Preview : reached ? BarMarks.Lit : BarMarks.Dimmed, reached && animated);
        }
    }
}
