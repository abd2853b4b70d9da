namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>Greets every revived hero with a burst of light and a sound.</summary>
public sealed class RevivalEffect : Component
{
    private const float k_Lifetime = 2;

    public Template Effect = null!;
    public AudioClip Sound = null!;

    protected override void OnFirstFrame() => MissionScene.Instance.HeroManager.HeroRevived += Show;

    private void Show(int side)
    {
        Effect.Instantiate(MissionScene.Instance.HeroManager.BothHeroes[side].Position).Destroy(k_Lifetime);
        AudioManager.Instance.Play(Sound);
    }
}
