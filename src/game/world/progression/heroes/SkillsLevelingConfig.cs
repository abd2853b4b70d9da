/*
 * Holds a table of parameters for each skill that has them, and finds a table in two ways: by
 * hero, to count levels, and by parameter type, to read the values at a hero's level. Both ways
 * use the same two mappings from hero to table, so a new table must be entered there to be found.
 */
namespace Kestrelvane.Duskwarden.Progression;

/// <summary>The parameters of every skill, indexed by skill level.</summary>
public sealed class SkillsLevelingConfig : Asset
{
    public SpeedupPassiveAbility.ConfigData[] SpeedupPassiveSkillLevels = [];
    public SelfHealingPassiveAbility.ConfigData[] SelfHealingPassiveSkillLevels = [];
    public ResistExplosionPassiveAbility.ConfigData[] ResistExplosionPassiveSkillLevels = [];
    public RagePassiveAbility.ConfigData[] RagePassiveSkillLevels = [];
    public FastReloadingPassiveAbility.ConfigData[] FastReloadingPassiveSkillLevels = [];
    public DecoyActiveAbility.ConfigData[] DecoyActiveSkillLevels = [];
    public DischargeActiveAbility.ConfigData[] DischargeActiveSkillLevels = [];
    public FlameThrowerActiveAbility.ConfigData[] FlameThrowerActiveSkillLevels = [];
    public HealingOthersActiveAbility.ConfigData[] HealingOthersActiveSkillLevels = [];
    public KnifeAttackActiveAbility.ConfigData[] KnifeAttackActiveSkillLevels = [];
    public LandMineActiveAbility.ConfigData[] LandMineActiveSkillLevels = [];

    /// <summary>The skill is chosen by the type of its parameters, the level by the hero.</summary>
    public T GetActiveSkillConfigForCurrentLevel<T>(HeroData data) =>
        LevelsOf<T>(ActiveLevelsOf).GetElementClamped(data.ActSkillLevel);

    /// <inheritdoc cref="GetActiveSkillConfigForCurrentLevel"/>
    public T GetPassiveSkillConfigForCurrentLevel<T>(HeroData data) =>
        LevelsOf<T>(PassiveLevelsOf).GetElementClamped(data.PassSkillLevel);

    /// <summary>
    /// A hero without a table has 0 levels. CanUpgrade then refuses, since level 0 is not below 0 -
    /// 1.
    /// </summary>
    public int GetActiveSkillLevelCount(HeroId hero) => ActiveLevelsOf(hero)?.Length ?? 0;

    /// <summary>Being non-flammable has no parameters, and so a single level.</summary>
    public int GetPassiveSkillLevelCount(HeroId hero) => hero == HeroId.Robota05 ? 1 : PassiveLevelsOf(hero)?.Length ?? 0;

    /// <summary>
    /// Collects the tables of all heroes and keeps those with elements of type T; null entries drop
    /// out. Exactly one must remain, or Single throws, as when the parameters of a passive skill
    /// are requested from the active mapping.
    /// </summary>
    private static T[] LevelsOf<T>(Func<HeroId, Array?> levelsOfHero) =>
        Enum.GetValues<HeroId>().Select(levelsOfHero).OfType<T[]>().Single();

    private Array? ActiveLevelsOf(HeroId hero) => hero switch
    {
        HeroId.Rambo02 => KnifeAttackActiveSkillLevels,
        HeroId.Scully01 => HealingOthersActiveSkillLevels,
        HeroId.Tang06 => DecoyActiveSkillLevels,
        HeroId.Robota05 => DischargeActiveSkillLevels,
        HeroId.Replay04 => FlameThrowerActiveSkillLevels,
        HeroId.Detton03 => LandMineActiveSkillLevels,
        _ => null,
    };

    /// <summary>
    /// Robota05 falls through to null here, so GetPassiveSkillLevelCount handles that hero before
    /// asking.
    /// </summary>
    private Array? PassiveLevelsOf(HeroId hero) => hero switch
    {
        HeroId.Rambo02 => FastReloadingPassiveSkillLevels,
        HeroId.Scully01 => SelfHealingPassiveSkillLevels,
        HeroId.Tang06 => RagePassiveSkillLevels,
        HeroId.Replay04 => SpeedupPassiveSkillLevels,
        HeroId.Detton03 => ResistExplosionPassiveSkillLevels,
        _ => null,
    };
}
