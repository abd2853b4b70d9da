/*
 * Waits for the level, then goes once through the box colliders and stretches upwards each wall
 * that is taller than wide and has a wall or pillar just above it.
 */
namespace Kestrelvane.Duskwarden.Core;

/// <summary>Closes the gaps between vertical walls and whatever stands above them, once the level is ready.</summary>
public sealed class WallCollidersFix : Component
{
    private const float k_ProbeHeight = 0.1f;
    private const float k_Extension = 0.5f;

    private readonly Collider[] m_Probed = new Collider[16];

    protected override void OnFirstFrame() => StartSequence(FixWhenReady());

    private static bool IsNamed(Collider collider, string word) =>
        collider.Node.Name.Contains(word, StringComparison.OrdinalIgnoreCase);

    private Routine FixWhenReady()
    {
        yield return Wait.Until(() => MissionScene.Instance.LevelReady);
        var solid = LayerMask.Of("Default");
        foreach (var box in Scenes.FindAll<BoxCollider>())
        {
            if (solid.Contains(box.Node.Layer) && IsNamed(box, "wall") && IsUprightUnderMasonry(box.Bounds, solid))
            {
                // Moving the centre by half the growth keeps the bottom in place: a height of 4
                // becomes 4.5, all of it added on top.
                box.Offset += new Vector2(0, k_Extension / 2);
                box.Size += new Vector2(0, k_Extension);
            }
        }
    }

    private bool IsUprightUnderMasonry(Rect bounds, LayerMask solid)
    {
        if (bounds.Size.Y <= bounds.Size.X)
        {
            return false;
        }

        // The buffer is reused between probes, so only its first count entries belong to this one.
        var count = Physics.OverlapPointAll(new Vector2(bounds.Center.X, bounds.Max.Y + k_ProbeHeight), solid, m_Probed);
        return m_Probed.Take(count).Any(above => IsNamed(above, "wall") || IsNamed(above, "pillar"));
    }
}
