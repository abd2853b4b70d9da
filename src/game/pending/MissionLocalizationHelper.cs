/*
 * Returns one fixed translated text for goals and another for locations, ignoring the argument.
 */
namespace Kestrelvane.Duskwarden.UI;

public static class MissionLocalizationHelper
{
    public static string GetMissionPrimaryGoalDescription(MissionPrimaryGoal goal) => I.T(I18Code.MQT_KillAll);

    public static string GetShortLocationDescription(MissionLocation location) => I.T(I18Code.MSNS_op001);
}
