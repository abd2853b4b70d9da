/*
 * Adds up the distance the hero of one side has moved since the landing and fades the key hint in
 * or out accordingly, keeping it at the hero's place on the screen. Until the heroes have landed
 * and a main camera exists, each frame returns early and the hint stays invisible.
 */
namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>Shows a hero's keys at its feet after the landing, until the player has walked it a few steps.</summary>
public sealed class SteeringHint : Component
{
    private const float k_LearningDistance = 3;
    private const float k_FadeTime = 0.35f;

    public HeroSide Side;

    /// <summary>From the hero's feet, in world units.</summary>
    public Vector2 Offset;

    private CanvasGroup m_Group = null!;
    private LevelMapUI? m_Map;
    private float m_Walked;

    protected override void OnCreate()
    {
        m_Group = Require<CanvasGroup>();
        m_Group.Alpha = 0;
        m_Map = Scenes.Find<LevelMapUI>();
    }

    protected override void OnAfterFrame()
    {
        var heroes = MissionScene.Instance.HeroManager;
        if (!heroes.HeroesLanded || Camera.Main is not { } camera)
        {
            return;
        }

        var hero = heroes.GetHero(Side).Require<HeroMovement>();
        m_Walked += hero.PositionDifference;
        var needed = m_Walked < k_LearningDistance && hero.Health.IsAlive && !Input.GamepadInUse;
        var shown = needed && m_Map is not { IsOpen: true };
        m_Group.Alpha = Maths.MoveTowards(m_Group.Alpha, shown ? 1 : 0, Time.RealDelta / k_FadeTime);
        Position = camera.WorldToScreen(hero.Position + Offset);
        // An open map only fades the hint, as needed stays true and it returns when the map
        // closes. Once it is not needed and has faded out, the node switches itself off, which
        // also ends these updates.
        if (!needed && m_Group.Alpha == 0)
        {
            Node.SetActive(false);
        }
    }
}
