namespace Kestrelvane.Duskwarden.Dialogues;

/// <summary>The codes of the heroes' lines. Each side has its own wording of every code.</summary>
public static class HeroLines
{
    public static string KeyOf(HeroSide side, string code) => (side == HeroSide.Left ? "MISH1_" : "MISH2_") + code;

    public static string About(InGameDialogueTrigger trigger) => trigger switch
    {
        InGameDialogueTrigger.ClosedDoor => "ClsdDoor",
        InGameDialogueTrigger.BarbedWire => "FoFoBrWir",
        InGameDialogueTrigger.Mine => "FoFoMine",
        InGameDialogueTrigger.Barrel => "FoFOBarell",
        InGameDialogueTrigger.Bush => "FoFOBush",
        InGameDialogueTrigger.HidingBush => "HaWaBush",
        InGameDialogueTrigger.HealingMenhir => "HaWaMenhir",
        InGameDialogueTrigger.Spikes => "HaWaSpikes",
        InGameDialogueTrigger.BoobyTrap => "HaWaBTrap",
        InGameDialogueTrigger.Sarkophag => "TofKSrkphg",
        InGameDialogueTrigger.KingSarkophag => "TofKKngSrhg",
        InGameDialogueTrigger.DeadlySand => "TofKSand",
        InGameDialogueTrigger.PortalOpen => "TofKPrtlOpnd",
        InGameDialogueTrigger.PortalClosed => "TofKPrtlClsd",
        InGameDialogueTrigger.StairsOpen => "TofKStrOpnd",
        InGameDialogueTrigger.StairsClosed => "TofKStrClsd",
        InGameDialogueTrigger.DeadlyPillar => "TofKDdlPllr",
        InGameDialogueTrigger.Ice => "CoStIce",
        InGameDialogueTrigger.Snowman => "CoStSnwmn",
        InGameDialogueTrigger.CoStBarrel => "CostBrl",
        InGameDialogueTrigger.SewerManhole => "UrMaMnhole",
        InGameDialogueTrigger.LaserPillar => "UrMaLsrTrp",
        InGameDialogueTrigger.Trashcan => "UrMaTrshcan",
        InGameDialogueTrigger.Asphalt => "UrMaAsphlt",
        InGameDialogueTrigger.Cactus => "Ar51Ccts",
        InGameDialogueTrigger.Teleport => "Ar51Tlprt",
        InGameDialogueTrigger.Ar51Barrel => "Ar51Brl",
        InGameDialogueTrigger.ElectricTrap => "Ar51Etrap",
        _ => throw new ArgumentOutOfRangeException(nameof(trigger), trigger, null),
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

    public static string Start(MissionPrimaryGoal goal) => goal switch
    {
        MissionPrimaryGoal.KillAll => "StrtKillAll",
        MissionPrimaryGoal.DiscoverAll => "StrtConq",
        MissionPrimaryGoal.DestroyTentacles => "StrtTOAs",
        MissionPrimaryGoal.SaveHostages => "StrtMIAs",
        MissionPrimaryGoal.KillBoss => "StrtBoss",
        _ => throw new ArgumentOutOfRangeException(nameof(goal), goal, null),
    };

    public static string Start(FinalBossDevelopmentStage stage) => $"StrtMBossSt{(int)stage + 1}";

    public static string? Start(MissionLocation location) => location switch
    {
        MissionLocation.Czechia_FoFo => "StrtFoFo",
        MissionLocation.England_HaWa => "StrtHaWa",
        MissionLocation.Japan_UrMa => "StrtUrMa",
        MissionLocation.Egypt_TofK => "StrtTofK",
        MissionLocation.Antarctica_CoSt => "StrtCoSt",
        MissionLocation.UnitedStates_Ar51 => "StrtAr51",
        _ => null,
    };

    public static string? Victory(MissionPrimaryGoal goal) => goal switch
    {
        MissionPrimaryGoal.KillAll => "VctrKillAll",
        MissionPrimaryGoal.DiscoverAll => "VctrConq",
        MissionPrimaryGoal.DestroyTentacles => "VctrTOAs",
        MissionPrimaryGoal.SaveHostages => "VctrMIAs",
        _ => null,
    };
}
