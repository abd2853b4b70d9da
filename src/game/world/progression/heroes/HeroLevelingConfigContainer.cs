/*
 * Looks up a hero's tables by id and reads hit points and speed at the hero's own upgrade levels.
 */
namespace Kestrelvane.Duskwarden.Progression;

/// <summary>The leveling configurations of all heroes.</summary>
public sealed class HeroLevelingConfigContainer : Asset
{
    public HeroLevelingConfig[] Configs = [];

    /// <summary>
    /// Throws when no entry has this id.
    /// </summary>
    public HeroLevelingConfig GetConfig(HeroId hero) => Configs.First(config => config.Hero == hero);

    public int GetHp(HeroData hero) => GetConfig(hero.Id).HpLevels.GetElementClamped(hero.HpLevel);

    public float GetSpeed(HeroData hero) => GetConfig(hero.Id).SpeedLevels.GetElementClamped(hero.SpeedLevel);
}
