/*
 * Deals its damage once, to the first walking character that isn't an object, then swaps itself
 * for its remains with a sound and a particle effect.
 */
namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Pricks the first character who walks into it, and is trampled.</summary>
public sealed class Cactus : Component, ITriggerEnter, ILevelGeneratedListener
{
    private const float k_EffectLifetime = 2;

    public int Damage = 3;
    public Template RemainsPrefab = null!;
    public PoolId ParticlePoolId = null!;
    public AudioClip? Sound;

    private SwapObjectsHelper? m_SwapHelper;
    private bool m_Trampled;

    public void OnLevelGenerated()
    {
        // Only an active cactus builds its remains in advance. For one activated later, the call
        // in OnTriggerEnter builds them.
        if (Node.IsActive)
        {
            PrepareRemains();
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        // The pattern also turns away a null, so colliders without a walker leave the cactus
        // standing.
        if (m_Trampled || Footing.WalkerOf(other) is not { IsObject: false } character)
        {
            return;
        }

        // Set before the damage, so another contact can't prick or swap a second time.
        m_Trampled = true;
        character.TakeDamage(Damage, null);
        if (character.IsHero)
        {
            SocialServices.UnlockAchievement(CrossPlatformSocialID.achievement_botanist);
        }

        PrepareRemains().Swap(Node, Vector2.Zero);
        AudioManager.Instance.Play(Sound);
        Pool.Find(ParticlePoolId).ShowEffect(Position, k_EffectLifetime);
    }

    private SwapObjectsHelper PrepareRemains() => m_SwapHelper ??= new SwapObjectsHelper(RemainsPrefab);
}
