using static Kestrelvane.Duskwarden.Core.MissionLocation;
using static Kestrelvane.Duskwarden.Enemies.EnemyId;
using static Kestrelvane.Duskwarden.Services.CrossPlatformSocialID;

namespace Kestrelvane.Duskwarden.Progression;

/// <summary>The catalogue of enemy kinds: where each lives, its texts and its research achievement.</summary>
public static class EnemyUtils
{
    // In the order in which the lab lists them.
    private static readonly Entry[] s_Catalogue =
    [
        new(FoFo_Rat_L1, Czechia_FoFo, "ENM_FoFo01L1", achievement_rat),
        new(FoFo_Zombie_L1, Czechia_FoFo, "ENM_FoFo02L1", achievement_zombie),
        new(FoFo_Zombie_L2, Czechia_FoFo, "ENM_FoFo02L2", achievement_zombie_soldier),
        new(FoFo_Fritz_L1, Czechia_FoFo, "ENM_FoFo03L1", achievement_hauptmann_fritz),
        new(FoFo_Boss01, Czechia_FoFo, "ENM_FoFo01Boss", achievement_heavy_rat_soldier),
        new(HaWa_Worm_L1, England_HaWa, "ENM_HaWa01L1", achievement_maggot),
        new(HaWa_Roman_L1, England_HaWa, "ENM_HaWa02L1", achievement_skeleton),
        new(HaWa_Roman_L2, England_HaWa, "ENM_HaWa02L2", achievement_skeleton_in_arms),
        new(HaWa_Centurion_L1, England_HaWa, "ENM_HaWa03L1", achievement_centurion_wraith),
        new(HaWa_Boss01, England_HaWa, "ENM_HaWa01Boss", achievement_cursed_watch_tower),
        new(TofK_Scarabeus_L1, Egypt_TofK, "ENM_TofK01L1", achievement_scarabeus),
        new(TofK_Scarabeus_L2, Egypt_TofK, "ENM_TofK01L2", achievement_bred_scarabeus),
        new(TofK_Anup_L1, Egypt_TofK, "ENM_TofK02L1", achievement_anup),
        new(TofK_Anup_L2, Egypt_TofK, "ENM_TofK02L2", achievement_fire_anup),
        new(TofK_Mummy_L1, Egypt_TofK, "ENM_TofK03L1", achievement_mummy),
        new(TofK_Mummy_L2, Egypt_TofK, "ENM_TofK03L2", achievement_king_mummy),
        new(TofK_Boss01, Egypt_TofK, "ENM_TofK01Boss", achievement_sand_daemon),
        new(CoSt_Benguin_L1, Antarctica_CoSt, "ENM_CoSt01L1", achievement_suicide_penguin),
        new(CoSt_Benguin_L2, Antarctica_CoSt, "ENM_CoSt01L2", achievement_armored_suicide_penguin),
        new(CoSt_Iceye_L1, Antarctica_CoSt, "ENM_CoSt02L1", achievement_mutated_crew_member),
        new(CoSt_Iceye_L2, Antarctica_CoSt, "ENM_CoSt02L2", achievement_mutated_crew_commander),
        new(CoSt_Polaroar_L1, Antarctica_CoSt, "ENM_CoSt03L1", achievement_zombie_polar_bear),
        new(CoSt_Polaroar_L2, Antarctica_CoSt, "ENM_CoSt03L2", achievement_zombie_polar_bear_mutation),
        new(CoSt_Boss01, Antarctica_CoSt, "ENM_CoSt01Boss", achievement_fury_from_the_deep),
        new(Ar51_Antruder_L1, UnitedStates_Ar51, "ENM_Ar5101L1", achievement_galactic_ant),
        new(Ar51_Antruder_L2, UnitedStates_Ar51, "ENM_Ar5101L2", achievement_galactic_ant_warrior),
        new(Ar51_Grayhunt_L1, UnitedStates_Ar51, "ENM_Ar5102L1", achievement_gray),
        new(Ar51_Grayhunt_L2, UnitedStates_Ar51, "ENM_Ar5102L2", achievement_gray_ball_head),
        new(Ar51_Killyvalley_L1, UnitedStates_Ar51, "ENM_Ar5103L1", achievement_cosmic_lily),
        new(Ar51_Killyvalley_L2, UnitedStates_Ar51, "ENM_Ar5103L2", achievement_grand_cosmic_lily),
        new(Ar51_Boss01, UnitedStates_Ar51, "ENM_Ar5101Boss", achievement_galactic_mother_ant),
        new(UrMa_Medron_L1, Japan_UrMa, "ENM_UrMa01L1", achievement_repair_dron),
        new(UrMa_Medron_L2, Japan_UrMa, "ENM_UrMa01L2", achievement_repair_dron_turbo),
        new(UrMa_Turrtlet_L1, Japan_UrMa, "ENM_UrMa02L1", achievement_mobile_sentry_gun),
        new(UrMa_Turrtlet_L2, Japan_UrMa, "ENM_UrMa02L2", achievement_mobile_sentry_shotgun),
        new(UrMa_Mechoform_L1, Japan_UrMa, "ENM_UrMa03L1", achievement_war_robot),
        new(UrMa_Mechoform_L2, Japan_UrMa, "ENM_UrMa03L2", achievement_enhanced_war_robot),
        new(UrMa_Boss01, Japan_UrMa, "ENM_UrMa01Boss", achievement_robotic_tank),
    ];

    public static bool IsBoss(EnemyId id) =>
        id is Ar51_Boss01 or CoSt_Boss01 or FoFo_Boss01 or HaWa_Boss01 or TofK_Boss01 or UrMa_Boss01;

    public static string GetName(EnemyId enemyId) => GetText(enemyId, "_name");

    public static string GetInfo(EnemyId enemyId) => GetText(enemyId, "_info");

    /// <summary>The achievement for researching the kind.</summary>
    public static CrossPlatformSocialID GetAchievement(EnemyId enemyId) => Find(enemyId).Achievement;

    public static void ForeachEnemy(Action<EnemyId> action) => Array.ForEach(s_Catalogue, entry => action(entry.Id));

    public static void ForeachEnemy(Action<EnemyId, MissionLocation> action)
    {
        Array.ForEach(s_Catalogue, entry => action(entry.Id, entry.Location));
    }

    private static string GetText(EnemyId id, string suffix) =>
        id == Unknown ? I.T(I18Code.ENM_unknown) : I.T(Find(id).TextStem + suffix);

    private static Entry Find(EnemyId id) => s_Catalogue.First(entry => entry.Id == id);

    private sealed record Entry(EnemyId Id, MissionLocation Location, string TextStem, CrossPlatformSocialID Achievement);
}
