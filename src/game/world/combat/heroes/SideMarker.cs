namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>The ring under a hero's feet, in the colour of the stick that steers that hero.</summary>
public sealed class SideMarker : HeroComponent, IDeathListener
{
    private const float k_FallenAlpha = 0.45f;

    public Renderer Ring = null!;

    public void OnDeath() => Ring.Color = Ring.Color.WithAlpha(k_FallenAlpha);

    protected override void OnFirstFrame()
    {
        var heroes = MissionScene.Instance.HeroManager;
        Ring.Enabled = heroes.IsHero(Node, out _);
        if (Ring.Enabled)
        {
            Ring.Color = MissionScene.Instance.HeroesController.GetColor(heroes.GetHeroSide(Node));
        }
    }
}
