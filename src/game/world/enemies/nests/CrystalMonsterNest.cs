namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>Breeds enemies until each hero has broken the crystal that feeds their half of it.</summary>
public sealed class CrystalMonsterNest : Component
{
    /// <summary>The left hero's half.</summary>
    public Node BluePart = null!;

    /// <summary>The right hero's half.</summary>
    public Node GreenPart = null!;

    public void DestroyPart(HeroSide part)
    {
        (part == HeroSide.Left ? BluePart : GreenPart).SetActive(false);
        CallLater(Explode, Rng.Range(CombatBalance.Current.MinNestFuse, CombatBalance.Current.MaxNestFuse));
    }

    public void Explode()
    {
        MissionScene.Instance.ExplosionManager.Explode(Position, CombatBalance.Current.NestBlastRadius, CombatBalance.Current.MinNestBlastDamage, CombatBalance.Current.MaxNestBlastDamage, null);
        if (!BluePart.ActiveSelf && !GreenPart.ActiveSelf)
        {
            SocialServices.UnlockAchievement(CrossPlatformSocialID.achievement_destroyed_pentagram);
            CancelCalls();
            Node.Destroy();
        }
    }
}
