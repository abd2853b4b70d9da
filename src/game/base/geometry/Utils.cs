namespace Kestrelvane.Duskwarden.Core;

/// <summary>Facing and nearest-object searches in the plane.</summary>
public static class Utils
{
    private const float k_FacingDeadBand = 0.5f;
    private const float k_FacingSettleTime = 0.01f;
    private const float k_FacingRightCosine = 0.5f;
    private const float k_Tolerance = 0.001f;

    /// <summary>
    /// Mirrors a character towards a point. The dead band keeps it from flickering under a target straight above.
    /// </summary>
    public static void UpdateFacing(
        Node node, Vector2 position, ref bool isFacingRight, Vector2 facingPosition, Vector2 scaleFacingLeft, Vector2 scaleFacingRight)
    {
        if (Time.Now < k_FacingSettleTime)
        {
            return;
        }

        if (isFacingRight && facingPosition.X < position.X - k_FacingDeadBand)
        {
            node.LocalScale = scaleFacingLeft;
            isFacingRight = false;
        }
        else if (!isFacingRight && facingPosition.X > position.X + k_FacingDeadBand)
        {
            node.LocalScale = scaleFacingRight;
            isFacingRight = true;
        }
    }

    /// <summary>Faces right while the target is within 60 degrees of straight right, and left otherwise.</summary>
    public static void UpdateFacing(
        Node node, Vector2 position, Vector2 targetPosition, Vector2 scaleFacingLeft, Vector2 scaleFacingRight)
    {
        node.LocalScale = (targetPosition - position).Normalized.X > k_FacingRightCosine ? scaleFacingRight : scaleFacingLeft;
    }

    /// <summary>The nearest node that the filter accepts; the first of several equally near.</summary>
    public static Node? FindClosest(IReadOnlyList<Node> nodes, Vector2 position, Func<Node, bool>? filter = null)
    {
        return FindClosest(nodes, position, filter, static node => node.Position);
    }

    /// <summary>The nearest component that the filter accepts; the first of several equally near.</summary>
    public static T? FindClosest<T>(IReadOnlyList<T> components, Vector2 position, Func<T, bool>? filter = null)
        where T : Component
    {
        return FindClosest(components, position, filter, static component => component.Position);
    }

    public static bool ApproxLessOrEqual(float a, float b) => a < b || MathF.Abs(a) - MathF.Abs(b) < k_Tolerance;

    private static T? FindClosest<T>(IReadOnlyList<T> items, Vector2 position, Func<T, bool>? filter, Func<T, Vector2> positionOf)
        where T : class
    {
        T? closest = null;
        var closestDistance = float.MaxValue;
        for (var i = 0; i < items.Count; i++)
        {
            if (filter != null && !filter(items[i]))
            {
                continue;
            }

            var distance = Vector2.DistanceSquared(positionOf(items[i]), position);
            if (distance < closestDistance)
            {
                closest = items[i];
                closestDistance = distance;
            }
        }

        return closest;
    }
}
