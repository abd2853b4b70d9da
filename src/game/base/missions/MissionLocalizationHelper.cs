/*
 * Turns mission enums into text by way of two fixed tables and I.T, which reads the language in
 * use at each call. Both tables need an entry for every value passed in, as a missing one throws
 * KeyNotFoundException.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>The names of locations, operations and goals in the player's language.</summary>
public static class MissionLocalizationHelper
{
    /// <summary>
    /// The operation number is not the enum value plus one: Japan_UrMa is 2 but takes op005, and
    /// Egypt_TofK is 3 and takes op003. All nine locations are listed.
    /// </summary>
    private static readonly Dictionary<MissionLocation, (I18Code Location, I18Code Operation)> s_Names = new()
    {
        [MissionLocation.Czechia_FoFo] = (I18Code.MSNS_op001loc, I18Code.MSNS_op001),
        [MissionLocation.England_HaWa] = (I18Code.MSNS_op002loc, I18Code.MSNS_op002),
        [MissionLocation.Japan_UrMa] = (I18Code.MSNS_op005loc, I18Code.MSNS_op005),
        [MissionLocation.Egypt_TofK] = (I18Code.MSNS_op003loc, I18Code.MSNS_op003),
        [MissionLocation.Antarctica_CoSt] = (I18Code.MSNS_op004loc, I18Code.MSNS_op004),
        [MissionLocation.UnitedStates_Ar51] = (I18Code.MSNS_op006loc, I18Code.MSNS_op006),
        [MissionLocation.Australia_AnDi_01] = (I18Code.MSNS_Portal1Loc, I18Code.MSNS_Portal1),
        [MissionLocation.Nepal_AnDi_02] = (I18Code.MSNS_Portal2Loc, I18Code.MSNS_Portal2),
        [MissionLocation.BermudaTriangle_AnDi_03] = (I18Code.MSNS_Portal3Loc, I18Code.MSNS_Portal3),
    };

    /// <summary>
    /// Covers all six goals; a new goal needs its line here before it can be shown.
    /// </summary>
    private static readonly Dictionary<MissionPrimaryGoal, I18Code> s_Goals = new()
    {
        [MissionPrimaryGoal.KillAll] = I18Code.MQT_KillAll,
        [MissionPrimaryGoal.DiscoverAll] = I18Code.MQT_DiscoverAll,
        [MissionPrimaryGoal.DestroyTentacles] = I18Code.MQT_DestroyTOAs,
        [MissionPrimaryGoal.SaveHostages] = I18Code.MQT_SaveHstgs,
        [MissionPrimaryGoal.KillBoss] = I18Code.MQT_KillBoss,
        [MissionPrimaryGoal.KillFinalBoss] = I18Code.MQT_KillMainBoss,
    };

    public static string GetLocationName(MissionLocation location) => I.T(s_Names[location].Location);

    public static string GetOperationName(MissionLocation location) => I.T(s_Names[location].Operation);

    /// <summary>
    /// The operation comes before the place, so Czechia_FoFo gives the text of MSNS_op001, a comma
    /// and the text of MSNS_op001loc.
    /// </summary>
    public static string GetShortLocationDescription(MissionLocation location) =>
        $"{GetOperationName(location)}, {GetLocationName(location)}";

    public static string GetMissionPrimaryGoalDescription(MissionPrimaryGoal goal) => I.T(s_Goals[goal]);
}
