namespace Kestrelvane.Duskwarden.UI;

/// <summary>Shows a level as a row of marks. Level 0 lights the first.</summary>
public sealed class ProgressMarksUI : Component
{
    public Node SkillMarksParent = null!;

    public void FillBar(int count, int total, bool animated)
    {
        for (var i = 0; i < SkillMarksParent.Children.Count; i++)
        {
            var mark = SkillMarksParent.Children[i];
            mark.SetActive(i < total);
            BarMarks.Show(mark, i <= count ? BarMarks.Lit : BarMarks.Dimmed, animated && i < total && i <= count);
        }
    }
}
