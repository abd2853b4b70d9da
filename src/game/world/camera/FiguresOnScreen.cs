namespace Kestrelvane.Duskwarden.Core;

/// <summary>
/// Where on the screen the figures of the fight stand, so that what is drawn over the world can keep out of their way: the heroes,
/// the living enemies and, on request, what lies on the ground to be taken and the idols to be blown up with their charges. Boxes
/// are in window pixels, y growing upwards.
/// </summary>
public sealed class FiguresOnScreen
{
    private const float k_Unseen = 0.05f;

    private readonly List<Rect> m_Boxes = [];
    private readonly HashSet<Node> m_Bodies = [];

    // Filled anew for each body, so that a look through a crowd allocates nothing.
    private readonly List<Renderer> m_Renderers = [];
    private readonly List<AnimLoader> m_Loaders = [];

    /// <summary>Looks again for the figures that may reach into <paramref name="area"/>.</summary>
    public void Find(Camera camera, Rect area, bool pickups = false, bool objectives = false)
    {
        // By index: a foreach over a read-only list would allocate its enumerator at every look.
        m_Boxes.Clear();
        m_Bodies.Clear();
        var heroes = MissionScene.Instance.HeroManager.BothHeroes;
        for (var i = 0; i < heroes.Count; i++)
        {
            Add(camera, area, heroes[i]);
        }

        var all = Health.All;
        for (var i = 0; i < all.Count; i++)
        {
            // A monster's hit points may sit on a small target of its own, such as an eye; what shows is the whole moving body.
            var health = all[i];
            var enemy = health.GetInParent<Body>()?.Node ?? health.Node;
            if (health.Team != Team.Npc || health.IsDead || !enemy.IsActive || !m_Bodies.Add(enemy))
            {
                continue;
            }

            Add(camera, area, enemy);
        }

        var spots = TntTarget.Placed;
        for (var i = 0; objectives && i < spots.Count; i++)
        {
            Add(camera, area, spots[i].Node);
            if (spots[i].Tnt.OrNull() is { } charge)
            {
                Add(camera, area, charge.Node);
            }
        }

        var lying = PickupItem.Lying;
        for (var i = 0; pickups && i < lying.Count; i++)
        {
            if (!lying[i].IsTaken)
            {
                Add(camera, area, lying[i].Node);
            }
        }
    }

    /// <summary>Whether a figure found by the last look overlaps the area.</summary>
    public bool AnyOver(Rect area)
    {
        foreach (var box in m_Boxes)
        {
            if (area.Overlaps(box))
            {
                return true;
            }
        }

        return false;
    }

    public static Rect ToScreen(Camera camera, Rect world) => Rect.FromMinMax(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));

    /// <summary>
    /// Whether the picture is part of the figure as this camera shows it: not the dot that only the level map draws, not a mark
    /// on the ground such as a ring or a skill's reach, not a line or trail, and not faded out.
    /// </summary>
    private static bool Shows(Camera camera, Renderer renderer) =>
        renderer is SkeletonAnimation or SpriteRenderer
        && renderer is { Enabled: true, Node.IsActive: true, Color.A: > k_Unseen }
        && renderer.SortingLayer != SortingLayer.Shadows
        && camera.CullingMask.Contains(renderer.Node.Layer);

    /// <summary>The body as it is drawn now, with a borrowed figure; sparks, smoke and clods thrown about it do not count.</summary>
    private void Add(Camera camera, Rect area, Node body)
    {
        Rect? box = null;
        body.GetAllInChildren(m_Renderers);
        body.GetAllInChildren(m_Loaders);
        foreach (var loader in m_Loaders)
        {
            if (loader.Animation is Renderer figure)
            {
                m_Renderers.Add(figure);
            }
        }

        foreach (var renderer in m_Renderers)
        {
            if (!Shows(camera, renderer) || !ToScreen(camera, renderer.Bounds).Overlaps(area))
            {
                continue;
            }

            var bounds = renderer is SkeletonAnimation skeleton ? skeleton.PoseBounds : renderer.Bounds;
            if (bounds.Width > 0)
            {
                box = box is { } sum ? sum.Union(bounds) : bounds;
            }
        }

        if (box is { } world)
        {
            m_Boxes.Add(ToScreen(camera, world));
        }
    }
}
