using System.Globalization;

namespace Kestrelvane.Duskwarden.UI;

/// <summary>Gives a <see cref="BarUI"/> a mark for every value that any hero can reach, so that all heroes share one scale.</summary>
public sealed class HeroStatMarks : Component, INodeBuilder
{
    public HeroLevelingConfigContainer Leveling = null!;
    public Template Mark = null!;

    /// <summary>Speed, or else hit points.</summary>
    public LevelUpTarget Stat;

    public void Build()
    {
        var values = Stat == LevelUpTarget.Speed
            ? Leveling.Configs.SelectMany(hero => hero.SpeedLevels)
            : Leveling.Configs.SelectMany(hero => hero.HpLevels, (_, hp) => (float)hp);
        foreach (var value in values.Distinct().OrderDescending())
        {
            Mark.Instantiate(Node).Name = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
