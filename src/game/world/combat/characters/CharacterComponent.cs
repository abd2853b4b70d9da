namespace Kestrelvane.Duskwarden.Characters;

/// <summary>Base of every behaviour of a hero, hostage, enemy or boss: finds its sibling components once and keeps them.</summary>
/// <remarks>The properties are for siblings the character must have. Look for an optional one with <c>Get</c>.</remarks>
public abstract class CharacterComponent : Component
{
    private CharacterAnimationController? m_AnimationController;
    private Audio? m_Audio;
    private Health? m_Health;
    private SkeletonAnimation? m_SkeletonAnimation;
    private Aiming? m_Aiming;
    private Shooting? m_Shooting;

    public CharacterAnimationController AnimationController => Sibling(ref m_AnimationController);

    public Audio Audio => Sibling(ref m_Audio);

    public Health Health => Sibling(ref m_Health);

    public Aiming Aiming => Sibling(ref m_Aiming);

    public Shooting Shooting => Sibling(ref m_Shooting);

    public SkeletonAnimation SkeletonAnimation => FindSkeleton() ?? throw Missing(nameof(SkeletonAnimation));

    public Bone? FindBone(string boneName) => SkeletonAnimation.Skeleton.FindBone(boneName);

    /// <summary>The skeleton borrowed from a pool or else the character's own; null while it has neither.</summary>
    protected SkeletonAnimation? FindSkeleton()
    {
        if (!m_SkeletonAnimation.IsAlive())
        {
            m_SkeletonAnimation = GetInChildren<AnimLoader>()?.Animation.OrNull() ?? GetInChildren<SkeletonAnimation>();
        }

        return m_SkeletonAnimation;
    }

    /// <summary>The first <typeparamref name="T"/> on the character, remembered in <paramref name="cache"/>.</summary>
    protected T Sibling<T>(ref T? cache) where T : Component
    {
        if (!cache.IsAlive())
        {
            cache = GetInChildren<T>(includeInactive: !Node.IsActive);
        }

        return cache ?? throw Missing(typeof(T).Name);
    }

    private InvalidOperationException Missing(string component) => new($"The character '{Node.Name}' has no {component}.");
}
