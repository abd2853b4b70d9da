namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>
/// Fades a wall, tree or prop while it stands in front of a hero, so that a hero behind it is still seen, and brings it back
/// once nobody is behind it.
/// </summary>
public sealed class CoverFader : Component
{
    private const float k_FadedAlpha = 0.42f;
    private const float k_FadeTime = 0.18f;

    // Where what stands in front of a hero has its feet: below him, by as much as the tallest picture rises over its feet.
    private const float k_ReachBelow = 4.5f;
    private const float k_HalfWidth = 0.5f;

    // The part of a hero that must show: from his feet to his head.
    private static readonly Vector2 s_Body = new(0.8f, 1.9f);

    private readonly Collider[] m_Found = new Collider[64];
    private readonly List<Renderer> m_Pictures = [];
    private readonly HashSet<Renderer> m_Covering = [];
    private readonly Dictionary<Renderer, float> m_Faded = [];
    private ContactFilter m_Obstacles;

    protected override void OnCreate() =>
        m_Obstacles = new ContactFilter(LayerMask.Of("Default", "ShootableObjects", "LowObstacles"), includeTriggers: false);

    protected override void OnAfterFrame()
    {
        m_Covering.Clear();
        if (MissionScene.Exists && MissionScene.Instance.HeroManager is { } heroes)
        {
            foreach (var hero in heroes.BothHeroes)
            {
                if (hero.IsAlive())
                {
                    FindCovers(hero.Position);
                }
            }
        }

        foreach (var picture in m_Covering)
        {
            m_Faded.TryAdd(picture, picture.Color.A);
        }

        var step = Time.RealDelta / k_FadeTime;
        foreach (var (picture, alpha) in m_Faded.ToList())
        {
            if (!picture.IsAlive())
            {
                m_Faded.Remove(picture);
                continue;
            }

            var target = m_Covering.Contains(picture) ? alpha * k_FadedAlpha : alpha;
            picture.Color = picture.Color.WithAlpha(Maths.MoveTowards(picture.Color.A, target, step * alpha));
            if (picture.Color.A == alpha && !m_Covering.Contains(picture))
            {
                m_Faded.Remove(picture);
            }
        }
    }

    private void FindCovers(Vector2 feet)
    {
        var body = Rect.FromMinMax(feet - new Vector2(s_Body.X / 2, 0), feet + new Vector2(s_Body.X / 2, s_Body.Y));
        var area = new Vector2(2 * k_HalfWidth, k_ReachBelow);
        var count = Physics.OverlapBoxAll(feet - new Vector2(0, k_ReachBelow / 2), area, 0f, m_Obstacles, m_Found);
        foreach (var collider in m_Found.AsSpan(0, count))
        {
            var owner = collider.Body?.Node ?? collider.Node;
            owner.GetAllInChildren(m_Pictures);
            foreach (var picture in m_Pictures)
            {
                // In front is lower down the screen; the floor, marks and shadows cover nobody.
                if (picture.Node.Position.Y < feet.Y && picture.SortingLayer == SortingLayer.Default && picture.Bounds.Overlaps(body))
                {
                    m_Covering.Add(picture);
                }
            }
        }
    }
}
