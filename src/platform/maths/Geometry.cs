namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Helpers for boxes and matrices.</summary>
public static class Geometry
{
    extension(Rect box)
    {
        /// <summary>The point at a fraction of the box, (0, 0) being its bottom left corner.</summary>
        public Vector2 PointAt(Vector2 fraction) => box.Min + box.Size * fraction;
    }

    extension(Matrix3x2 matrix)
    {
        public Matrix3x2 Inverse => Matrix3x2.Invert(matrix, out var inverse) ? inverse : default;

        /// <summary>How much each axis is stretched, whatever the rotation and mirroring.</summary>
        public Vector2 AxisLengths => new(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
    }

    /// <summary>The box around some points, widened by a margin.</summary>
    public static Rect Around(ReadOnlySpan<Vector2> points, float margin = 0)
    {
        var min = points.IsEmpty ? Vector2.Zero : points[0];
        var max = min;
        foreach (var point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        return Rect.FromMinMax(min, max).Expanded(margin);
    }
}
