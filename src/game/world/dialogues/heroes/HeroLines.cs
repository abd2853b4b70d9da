/*
 * Turns game events into short line codes, and a side and a code into the key of a text.
 * DialogueManager calls KeyOf just before translating, so the codes themselves stay free of any
 * side.
 */
namespace Kestrelvane.Duskwarden.Dialogues;

/// <summary>The codes of the heroes' lines. Each side has its own wording of every code.</summary>
public static class HeroLines
{
    /// <summary>
    /// Left with "NewEnm" gives "MISH1_NewEnm"; any other side gets the second prefix.
    /// </summary>
    public static string KeyOf(HeroSide side, string code) => (side == HeroSide.Left ? "MISH1_" : "MISH2_") + code;

    /// <summary>
    /// Beyond the closed door, the first location in catalogue order with a code for the prop
    /// decides. A prop that no location lists throws, before DoTrigger has marked it as said.
    /// </summary>
    public static string About(InGameDialogueTrigger trigger) => trigger switch
    {
        InGameDialogueTrigger.ClosedDoor => "ClsdDoor",
        _ => LocationCatalogue.Instance.All.Select(location => location.PropLines.GetValueOrDefault(trigger)).FirstOrDefault(code => code != null)
            ?? throw new ArgumentOutOfRangeException(nameof(trigger), trigger, null),
    };

    /// <summary>The stem of a pair of lines, which end in 1 and 2.</summary>
    public static string Hint(TaskHintType type) => type switch
    {
        TaskHintType.Normal => "KillCount",
        TaskHintType.Idols => "TNTPlace",
        TaskHintType.Pentagram => "CrytlDstr",
        TaskHintType.Tentacles => "TOAFight",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>
    /// A goal without a code throws here, whereas Victory returns null for it.
    /// </summary>
    public static string Start(MissionPrimaryGoal goal) => goal switch
    {
        MissionPrimaryGoal.KillAll => "StrtKillAll",
        MissionPrimaryGoal.DiscoverAll => "StrtConq",
        MissionPrimaryGoal.DestroyTentacles => "StrtTOAs",
        MissionPrimaryGoal.SaveHostages => "StrtMIAs",
        MissionPrimaryGoal.KillBoss => "StrtBoss",
        _ => throw new ArgumentOutOfRangeException(nameof(goal), goal, null),
    };

    /// <summary>
    /// Counts from one: the stage with value 0 gives "StrtMBossSt1", so renumbering the enum
    /// changes the keys.
    /// </summary>
    public static string Start(FinalBossDevelopmentStage stage) => $"StrtMBossSt{(int)stage + 1}";

    public static string? Start(MissionLocation location) => LocationCatalogue.Instance.Find(location)?.StartLine;

    /// <summary>
    /// KillBoss lands in the default too, so callers must cope with null.
    /// </summary>
    public static string? Victory(MissionPrimaryGoal goal) => goal switch
    {
        MissionPrimaryGoal.KillAll => "VctrKillAll",
        MissionPrimaryGoal.DiscoverAll => "VctrConq",
        MissionPrimaryGoal.DestroyTentacles => "VctrTOAs",
        MissionPrimaryGoal.SaveHostages => "VctrMIAs",
        _ => null,
    };
}
