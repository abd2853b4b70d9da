namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>The three fights against the final boss, one at each portal.</summary>
public enum FinalBossDevelopmentStage
{
    Stage1,
    Stage2,
    Stage3,
}
