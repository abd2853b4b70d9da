namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>Keeps a hero's legs in step with the ground, and makes the sound and dust of each stride and of the landing.</summary>
public sealed class HeroFootwork : HeroComponent
{
    private const float k_DustLifetime = 1;
    private const float k_SlowestPace = 0.5f;
    private const float k_FastestPace = 1.7f;

    public AudioClip StepSound = null!;
    public ParticleEmitter StepDust = null!;
    public AudioClip LandingSound = null!;
    public Template LandingDust = null!;

    /// <summary>The distance between two steps.</summary>
    public float Stride = 1.25f;

    /// <summary>The speed at which the walk animation, played as it is keyed, keeps its feet on the spot.</summary>
    public float WalkAnimationSpeed = 3.1f;

    private float m_Walked;

    protected override void OnFirstFrame() => SkeletonAnimation.State.Event += OnAnimationEvent;

    protected override void OnFrame()
    {
        MatchPace();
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

    private void MatchPace()
    {
        if (SkeletonAnimation.State.GetCurrent(CharacterAnimationController.LowerBodyTrack) is { Animation.Name: "Walk" } walk)
        {
            var speed = Movement.LastPosDelta.Length() / Time.PhysicsDelta;
            var backsAway = Movement.LastPosDelta.X * SkeletonAnimation.Node.WorldScale.X < 0;
            walk.TimeScale = Math.Clamp(speed / WalkAnimationSpeed, k_SlowestPace, k_FastestPace) * (backsAway ? -1 : 1);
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
