/*
 * Holds the running mission's details, builds its text keys from I18Prefix at each read, and
 * passes its animations to the scene's AnimationManager.
 */
namespace Kestrelvane.Duskwarden.Core;

/// <summary>Describes the running mission. The level generator fills it in.</summary>
public sealed class MissionInfo : Component
{
    public string I18Prefix = "level0";
    public AnimationList? AnimationList;
    public MissionDuration MissionDuration;
    public MissionLocation MissionLocation;
    public MissionPrimaryGoal MissionPrimaryGoal;

    public string Name => I.T(I18Prefix + "_name");

    public string Briefing => I.T(I18Prefix + "_briefing");

    public string Hint => I.T(I18Prefix + "_hint");

    protected override void OnCreate()
    {
        // The list must be set before creation; one assigned later is not passed on here.
        if (AnimationList != null)
        {
            MissionScene.Instance.AnimationManager.Init(AnimationList);
        }
    }
}
