/*
 * Hurts a character on entering the trigger, while a sequence begun on the first frame waits,
 * fades the picture and destroys the puddle.
 */
namespace Kestrelvane.Duskwarden.Levels;

/// <summary>A puddle of poison. It hurts once for each step into it, and dries up after a while.</summary>
public sealed class AntuderPoison : Component, ITriggerEnter
{
    private const float k_FadeDuration = 1;

    public int MinDamage = 3;
    public int MaxDamage = 5;
    public float LifeTime = 10;

    public void OnTriggerEnter(Collider other) => Footing.CharacterOf(other)?.TakeDamage(DamageUtils.Roll(MinDamage, MaxDamage), null);

    protected override void OnFirstFrame() => StartSequence(DryUp());

    private Routine DryUp()
    {
        var picture = GetInChildren<SpriteRenderer>()!;
        picture.Node.LocalRotation = Rng.Range(0f, 360f);
        // The fade is part of LifeTime: at 10 s the puddle waits 9 s and fades during the last
        // one.
        yield return Wait.Seconds(LifeTime - k_FadeDuration);
        // Opacity falls by the frame time, so the fade lasts about as long at any frame rate.
        for (var opacity = 1f; opacity > 0; opacity -= Time.Delta / k_FadeDuration)
        {
            picture.Color = picture.Color.WithAlpha(opacity);
            yield return Wait.Frame;
        }

        Node.Destroy();
    }
}
