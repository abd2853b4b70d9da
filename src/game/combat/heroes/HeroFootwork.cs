namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>
/// The sound and dust of a hero's boots: a little for each stride, a lot when they hit the ground at the landing.
/// </summary>
public sealed class HeroFootwork : HeroComponent
{
    private const float k_DustLifetime = 1;

    public AudioClip StepSound = null!;
    public ParticleEmitter StepDust = null!;
    public AudioClip LandingSound = null!;
    public Template LandingDust = null!;

    /// <summary>The distance between two steps.</summary>
    public float Stride = 1.25f;

    private float m_Walked;

    protected override void OnFirstFrame() => SkeletonAnimation.State.Event += OnAnimationEvent;

    protected override void OnFrame()
    {
        m_Walked += AnimationController.WalkAnimRequested && Health.IsAlive ? Movement.PositionDifference : 0;
        if (m_Walked >= Stride)
        {
            m_Walked = 0;
            StepDust.Emit(2);

            // Ground with a sound of its own, such as barbed wire, speaks for itself.
            if (Movement.FootstepAudio is null)
            {
                Audio.PlaySound(StepSound);
            }
        }
    }

    private void OnAnimationEvent(TrackEntry entry, AnimationEvent animationEvent)
    {
        if (animationEvent.Name == "Land")
        {
            Audio.PlaySound(LandingSound);
            LandingDust.Instantiate(Position).Destroy(k_DustLifetime);
        }
    }
}
