namespace Kestrelvane.Duskwarden.Combat;

/// <summary>A hero's skill that works by itself.</summary>
public abstract class PassiveAbility : HeroComponent
{
    /// <summary>Shown on the HUD while the skill is active.</summary>
    public Template IconPrefab = null!;

    public virtual bool IsActive { get; protected set; }

    /// <summary>Freezes the skill where it is, for a cutscene that ends the mission. Its effects are not undone.</summary>
    public void ForceDeactivate()
    {
        StopSequences();
        Enabled = false;
    }

    protected T GetConfigDataForCurrentLevel<T>()
        where T : class
    {
        var hero = MissionScene.Instance.HeroManager.GetHeroData(Require<HeroIdHolder>().Hero);
        return HeroUpgradeManager.Instance.GetPassiveSkillConfigForCurrentLevel<T>(hero);
    }
}
