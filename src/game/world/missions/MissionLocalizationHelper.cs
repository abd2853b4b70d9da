/*
 * Turns locations and goals into text through I.T, taking the keys of places and operations from
 * the location's asset and those of goals from a fixed table.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>The names of locations, operations and goals in the player's language.</summary>
public static class MissionLocalizationHelper
{
    /// <summary>
    /// A goal without an entry makes GetMissionPrimaryGoalDescription throw, so a new goal needs a
    /// line here.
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

    /// <summary>
    /// Throws InvalidOperationException for a location without an asset, as do the two methods
    /// below.
    /// </summary>
    public static string GetLocationName(MissionLocation location) => I.T(LocationCatalogue.Of(location).LocationName);

    public static string GetOperationName(MissionLocation location) => I.T(LocationCatalogue.Of(location).OperationName);

    public static string GetShortLocationDescription(MissionLocation location) =>
        $"{GetOperationName(location)}, {GetLocationName(location)}";

    public static string GetMissionPrimaryGoalDescription(MissionPrimaryGoal goal) => I.T(s_Goals[goal]);
}
