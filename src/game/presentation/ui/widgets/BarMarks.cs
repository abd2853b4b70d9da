namespace Kestrelvane.Duskwarden.UI;

/// <summary>How the marks of the segmented bars are lit.</summary>
internal static class BarMarks
{
    public const float Lit = 1;
    public const float Preview = 0.3f;
    public const float Dimmed = 0.12f;

    public static void Show(Node mark, float alpha, bool animated)
    {
        mark.Require<Image>().Alpha = alpha;
        if (animated)
        {
            mark.Get<ClipPlayer>()?.Play();
        }
    }
}
