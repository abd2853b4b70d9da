namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Moves characters out of its box collider, to the nearer side, when a door closes on them.</summary>
public sealed class CharacterPusher : Component
{
    private const float k_Clearance = 0.1f;

    private static readonly Collider[] s_Results = new Collider[100];
    private static readonly List<CharacterPusher> s_All = [];

    private BoxCollider m_Box = null!;

    /// <summary>Whether a point lies in a doorway, open or shut, or within <paramref name="margin"/> of it.</summary>
    public static bool IsInDoorway(Vector2 point, float margin) => FindDoorway(point, margin, out _, out _);

    /// <summary>
    /// The doorway, open or shut, that holds a point or lies within <paramref name="margin"/> of it: its box, and the axis along which
    /// one passes through it, across its narrow side.
    /// </summary>
    public static bool FindDoorway(Vector2 point, float margin, out Rect doorway, out Vector2 passage)
    {
        foreach (var pusher in s_All)
        {
            if (pusher.IsAlive() && pusher.Node.IsActive && pusher.m_Box.Bounds is var box && box.Expanded(margin).Contains(point))
            {
                (doorway, passage) = (box, box.Size.X < box.Size.Y ? Vector2.UnitX : Vector2.UnitY);
                return true;
            }
        }

        (doorway, passage) = (default, Vector2.Zero);
        return false;
    }

    public void PushCharacters(PushDirection direction)
    {
        var box = m_Box.Bounds;
        var count = Physics.OverlapBoxAll(box.Center, box.Size, 0f, LayerMask.Of("MovementColliders"), s_Results);
        foreach (var feet in s_Results.AsSpan(0, count))
        {
            var (position, size) = (feet.Position, feet.Bounds.Size);
            feet.GetInParent<Health>()?.Node.Position = direction == PushDirection.UpDown
                ? position.WithY(Outside(position.Y, size.Y, box.Min.Y, box.Max.Y))
                : position.WithX(Outside(position.X, size.X, box.Min.X, box.Max.X));
        }
    }

    protected override void OnCreate()
    {
        m_Box = Require<BoxCollider>();
        s_All.Add(this);
    }

    protected override void OnDestroy() => s_All.Remove(this);

    private static float Outside(float position, float size, float min, float max)
    {
        var margin = k_Clearance + size / 2f;
        return MathF.Abs(position - max) <= MathF.Abs(position - min) ? max + margin : min - margin;
    }
}
