namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>The boss behind the portals. Its presence in a level changes how the heroes land and how the mission ends.</summary>
public abstract class FinalBoss : Singleton<FinalBoss>
{
    public FinalBossDevelopmentStage Stage;
}
