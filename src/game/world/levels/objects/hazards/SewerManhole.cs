namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Bursts at intervals while heroes are in its room. Its clip switches the trigger on for as long as the jet scalds.</summary>
public sealed class SewerManhole : Component, ITriggerEnter
{

    public float Interval = 5;
    public AudioClip? AudioClip;
    public int Damage = 10;

    public void OnTriggerEnter(Collider other)
    {
        if (Footing.CharacterOf(other) is { IsRobot: false } character)
        {
            character.TakeDamage(Damage, null);
        }
    }

    protected override void OnFirstFrame() => StartSequence(BurstRepeatedly());

    private Routine BurstRepeatedly()
    {
        var floor = GetInParent<LevelSection>()?.Ground;
        var animation = Require<ClipPlayer>();
        animation.Play();
        yield return Wait.Seconds(Rng.Range(0, CombatBalance.Current.ManholeLongestStartDelay));
        while (true)
        {
            if (floor is not { HeroesInsideCount: 0 })
            {
                animation.Play();
                AudioManager.Instance.Play(AudioClip);
            }

            yield return Wait.Seconds(Interval);
        }
    }
}
