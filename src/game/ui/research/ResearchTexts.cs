/*
 * Turns research data and loot settings into translated text with inline sprite tags. Facts and
 * Preview both walk Chances, which sets the order of the entries: fatal hit, boss box, then loot.
 * They differ in that Facts adds the enemy's power and hit points in front and words the
 * percentages more fully. No state is kept, so each call reads the current language.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>How the lab words its findings.</summary>
public static class ResearchTexts
{
    /// <summary>
    /// Indexed by the numeric value of stats.Power, so the order and number of codes must match
    /// that enum, starting at 0.
    /// </summary>
    private static readonly string[] s_PowerCodes = ["ENM_dngrTier1", "ENM_dngrTier2", "ENM_dngrTier3", "ENM_dngrTier4", "ENM_dngrTier5"];

    public static string FatalHitString => string.Format(I.T("WRD_ftlhit"), "<sprite index=1> ");

    /// <summary>
    /// Takes a share from 0 to 1: 0.256 becomes 26 percent. Without the probability word the result
    /// still ends in a space.
    /// </summary>
    public static string ToPercents(float v01, bool addProbabilityText) =>
        $"{NumberStyle.Current.Percent(Maths.RoundToInt(v01 * 100))} {(addProbabilityText ? I.T("WRD_probblt") : "")}";

    /// <summary>Everything known about a kind, as names and values.</summary>
    public static IEnumerable<(string Name, string Value)> Facts(EnemyResearchStats? stats, ResearchConfig.ResearchLevelConfig? level)
    {
        // As an iterator, this runs only while it is enumerated. Null stats or a null level leave
        // out their part, and two nulls give an empty sequence.
        if (stats is not null)
        {
            yield return (I.T("WRD_Power"), I.T(s_PowerCodes[(int)stats.Power]));
            yield return (I.T("WRD_Hitpoints"), stats.HitPointsUnknown ? I.T("WRD_unknown") : NumberStyle.Current.Whole(stats.HitPoints));
        }

        foreach (var (name, probability) in Chances(level))
        {
            yield return (name, ToPercents(probability, addProbabilityText: true));
        }
    }

    /// <summary>What a level will bring, one line for each chance.</summary>
    public static string Preview(ResearchConfig.ResearchLevelConfig? level) =>
        string.Join('\n', Chances(level).Select(chance => $"{chance.Name} {ToPercents(chance.Probability, addProbabilityText: false)}"));

    /// <summary>
    /// A range shows both ends, as in "1-3* " before the icon, while equal counts show the upper
    /// one alone, as in "3* ".
    /// </summary>
    public static string GetDropDescriptionWithCounts(LootConfig prob) =>
        $"{(prob.MinCount < prob.MaxCount ? $"{prob.MinCount}-" : "")}{prob.MaxCount}* {GetDropNameOrIcon(prob.Loot)}";

    /// <summary>
    /// A new loot kind needs an arm here, or the text for any level that drops it will throw.
    /// </summary>
    public static string GetDropNameOrIcon(LootId loot) => loot switch
    {
        LootId.Coin => "<sprite index=3>",
        LootId.HealthPack => "<sprite index=2>",
        LootId.LifeUp => "<sprite index=0>",
        LootId.Shield => "<sprite index=4>",
        _ => throw new ArgumentOutOfRangeException(nameof(loot), loot, null),
    };

    public static string GetBossDropDescription(BoxLootConfig loot) => loot.BoxType switch
    {
        BoxType.ItemsBox => "1* <sprite index=6>",
        BoxType.ExtraBox => "1* <sprite index=7>",
        _ => throw new ArgumentOutOfRangeException(nameof(loot), loot.BoxType, null),
    };

    private static IEnumerable<(string Name, float Probability)> Chances(ResearchConfig.ResearchLevelConfig? level)
    {
        if (level is null)
        {
            yield break;
        }

        yield return (FatalHitString, level.CriticalDamageProbability);
        if (level.BoxLoot is not null)
        {
            // A configured box has no probability of its own here, so it is listed as certain, at
            // 100 percent.
            yield return (Drops(GetBossDropDescription(level.BoxLoot)), 1);
        }

        foreach (var entry in level.LootProbabilities)
        {
            yield return (Drops(GetDropDescriptionWithCounts(entry)), entry.Probability);
        }
    }

    private static string Drops(string what) => string.Format(I.T("DRP_drpPrb"), what);
}
