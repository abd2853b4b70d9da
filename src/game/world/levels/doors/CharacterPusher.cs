namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Moves characters out of its box collider, to the nearer side, when a door closes on them.</summary>
public sealed class CharacterPusher : Component
{
    private const float k_Clearance = 0.1f;

    private static readonly Collider[] s_Results = new Collider[100];

    /// <summary>Whether a point lies in a doorway, open or shut, or within <paramref name="margin"/> of it.</summary>
    public static bool IsInDoorway(Vector2 point, float margin) =>
        Scenes.FindAll<CharacterPusher>().Any(pusher => pusher.Require<BoxCollider>().Bounds.Expanded(margin).Contains(point));

    public void PushCharacters(PushDirection direction)
    {
        var box = Require<BoxCollider>().Bounds;
        var count = Physics.OverlapBoxAll(box.Center, box.Size, 0f, LayerMask.Of("MovementColliders"), s_Results);
        foreach (var feet in s_Results.AsSpan(0, count))
        {
            var (position, size) = (feet.Position, feet.Bounds.Size);
            feet.GetInParent<Health>()?.Node.Position = direction == PushDirection.UpDown
                ? position.WithY(Outside(position.Y, size.Y, box.Min.Y, box.Max.Y))
                : position.WithX(Outside(position.X, size.X, box.Min.X, box.Max.X));
        }
    }

    private static float Outside(float position, float size, float min, float max)
    {
        var margin = k_Clearance + size / 2f;
        return MathF.Abs(position - max) <= MathF.Abs(position - min) ? max + margin : min - margin;
    }
}
