/*
 * Decides whether a hero may spend a star, carries the upgrade out, and tells what the current and
 * next levels give. Numbers come from the two configuration assets, texts from keys built of a
 * skill's prefix and a suffix. Upgrade asks CanUpgrade first, then changes the caller's hero
 * through the reference from LevelOf and saves it. Levels count from 0, so the last one is the
 * table's length minus one.
 */
namespace Kestrelvane.Duskwarden.Progression;

/// <summary>What a hero may spend leveling stars on, and what each upgrade gives.</summary>
public sealed class HeroUpgradeManager : Singleton<HeroUpgradeManager>
{
    private static readonly Dictionary<HeroId, (string Active, string Passive)> s_SkillKeys = new()
    {
        [HeroId.Rambo02] = ("ASKL_Butcher", "PSKL_Speedreload"),
        [HeroId.Scully01] = ("ASKL_Healing", "PSKL_Selfheal"),
        [HeroId.Tang06] = ("ASKL_Decoy", "PSKL_Rage"),
        [HeroId.Robota05] = ("ASKL_Discharge", "PSKL_Nonflammable"),
        [HeroId.Replay04] = ("ASKL_Flamethrower", "PSKL_Speedup"),
        [HeroId.Detton03] = ("ASKL_Landmine", "PSKL_Exploresist"),
    };

    public HeroLevelingConfigContainer LevelingConfigContainer = null!;
    public SkillsLevelingConfig SkillsLevelingConfig = null!;

    public int GetHp(HeroData hero) => LevelingConfigContainer.GetHp(hero);

    public float GetSpeed(HeroData hero) => LevelingConfigContainer.GetSpeed(hero);

    /// <summary>
    /// Reads from a copy, so the caller's hero keeps its level. At the last level the clamped
    /// lookup repeats the current value: with 5 entries, level 4 asks for 5 and gets entry 4.
    /// </summary>
    public int GetNextHp(HeroData hero) => GetHp(hero with { HpLevel = hero.HpLevel + 1 });

    public float GetNextSpeed(HeroData hero) => GetSpeed(hero with { SpeedLevel = hero.SpeedLevel + 1 });

    public string GetActiveSkillName(HeroId heroId) => SkillText(heroId, active: true, "Ttl");

    public string GetActiveSkillDescription(HeroId heroId) => SkillText(heroId, active: true, "");

    public string GetActiveSkillUpgradeInfo(HeroId heroId) => SkillText(heroId, active: true, "UpgrInfo");

    public string GetPassiveSkillName(HeroId heroId) => SkillText(heroId, active: false, "Ttl");

    public string GetPassiveSkillDescription(HeroId heroId) => SkillText(heroId, active: false, "");

    public string GetPassiveSkillUpgradeInfo(HeroId heroId) => SkillText(heroId, active: false, "UpgrInfo");

    public int GetActiveSkillLevelCount(HeroId id) => SkillsLevelingConfig.GetActiveSkillLevelCount(id);

    public int GetPassiveSkillLevelCount(HeroId id) => SkillsLevelingConfig.GetPassiveSkillLevelCount(id);

    public T GetActiveSkillConfigForCurrentLevel<T>(HeroData data) =>
        SkillsLevelingConfig.GetActiveSkillConfigForCurrentLevel<T>(data);

    public T GetPassiveSkillConfigForCurrentLevel<T>(HeroData data) =>
        SkillsLevelingConfig.GetPassiveSkillConfigForCurrentLevel<T>(data);

    /// <summary>
    /// With 4 speed entries, level 2 may rise to 3 but level 3 may not. Buff slots open in order,
    /// the third only once the second is there. An unknown target throws, though not for a locked
    /// hero or one without stars, where the switch is not reached.
    /// </summary>
    public bool CanUpgrade(HeroData hero, LevelUpTarget what) => hero.StarCountBf > 0 && !hero.IsLocked && what switch
    {
        LevelUpTarget.Speed => hero.SpeedLevel < LevelingConfigContainer.GetConfig(hero.Id).SpeedLevels.Length - 1,
        LevelUpTarget.Hitpoints => hero.HpLevel < LevelingConfigContainer.GetConfig(hero.Id).HpLevels.Length - 1,
        LevelUpTarget.ActiveSkill => hero.ActSkillLevel < GetActiveSkillLevelCount(hero.Id) - 1,
        LevelUpTarget.PassiveSkill => hero.PassSkillLevel < GetPassiveSkillLevelCount(hero.Id) - 1,
        LevelUpTarget.BuffSlot2 => hero.SlotCount == 1,
        LevelUpTarget.BuffSlot3 => hero.SlotCount == 2,
        _ => throw new ArgumentOutOfRangeException(nameof(what), what, null),
    };

    public bool CanUpgradeAnything(HeroData hero) => Enum.GetValues<LevelUpTarget>().Any(what => CanUpgrade(hero, what));

    /// <summary>Spends a star and saves the hero. Does nothing when the upgrade is not allowed.</summary>
    public void Upgrade(ref HeroData hero, LevelUpTarget what)
    {
        if (!CanUpgrade(hero, what))
        {
            return;
        }

        // The seen state is stored under a text made from the hero. The old text must be cleared
        // before the level and stars change, because afterwards it can no longer be built from
        // this hero.
        WarningManager.ClearSeenState(WarningManager.LevelingStateToString(hero));
        // The reference points into the caller's hero, so the increment lands in the record that
        // is saved below.
        LevelOf(ref hero, what)++;
        hero.StarCountBf--;
        WarningManager.MarkStateSeen(WarningManager.LevelingStateToString(hero));
        DataStorage.SaveHeroState(hero);
        SocialServices.UnlockAchievement(CrossPlatformSocialID.achievement_enhanced);
    }

    protected override void OnFirstFrame()
    {
        foreach (var _ in TeamManager.LoadTeamData().AllHeroes.Where(hero => hero.StarCountBf > 0))
        {
            MainMenuDialogueManager.AddTransientTriggerToRandomPool(DialogueTrigger.HintLevelingPoints);
        }
    }

    private static string SkillText(HeroId hero, bool active, string suffix)
    {
        // The suffix is appended to the prefix, so ASKL_Healing with Ttl looks up ASKL_HealingTtl.
        // A hero without an entry skips the lookup.
        return s_SkillKeys.TryGetValue(hero, out var keys) ? I.T((active ? keys.Active : keys.Passive) + suffix) : "";
    }

    private static ref int LevelOf(ref HeroData hero, LevelUpTarget what)
    {
        switch (what)
        {
            case LevelUpTarget.Speed:
                return ref hero.SpeedLevel;
            case LevelUpTarget.Hitpoints:
                return ref hero.HpLevel;
            case LevelUpTarget.ActiveSkill:
                return ref hero.ActSkillLevel;
            case LevelUpTarget.PassiveSkill:
                return ref hero.PassSkillLevel;
            default:
                // Both slot targets raise the same count. CanUpgrade has already checked that it
                // stands one below the target, and has rejected unknown targets.
                return ref hero.SlotCount;
        }
    }
}
