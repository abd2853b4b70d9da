namespace Kestrelvane.Duskwarden.UI;

/// <summary>A hero's best figures of any one mission, and the score of all of them.</summary>
public sealed class HeroRecordsUI : Component
{
    public Label Kills = null!;
    public Label Damage = null!;
    public Label Skills = null!;
    public Label Score = null!;

    public void Refresh(HeroGameStats records)
    {
        Kills.SetNumber(records.KilledEnemiesCount);
        Damage.SetNumber(records.DmgGiven);
        Skills.SetNumber(records.UsedSkillsCount);
        Score.SetNumber(records.TotalScore);
    }
}
