/*
 * Adds turning, scaling and stepping to Vector2 as members that return new values and leave the
 * receiver as it was; degrees become radians only around the MathF calls.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Plane geometry on vectors. Angles are degrees, counter-clockwise from the x axis.</summary>
public static class VectorExtensions
{
    private const float k_ShortestDirection = 1e-5f;

    extension(Vector2 vector)
    {
        /// <summary>The direction of the vector; zero for a vector too short to have one.</summary>
        public Vector2 Normalized => vector.Length() is var length and > k_ShortestDirection ? vector / length : Vector2.Zero;

        public float Angle => MathF.Atan2(vector.Y, vector.X) * Maths.Rad2Deg;

        public Vector2 Rotated(float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Maths.Deg2Rad);
            return new Vector2(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
        }

        public Vector2 WithX(float x) => new(x, vector.Y);

        public Vector2 WithY(float y) => new(vector.X, y);

        public Vector2 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        // Returning the target for a step that reaches it prevents overshoot. The separate test
        // for 0 avoids a division by zero when maxStep is negative, a case the first test lets
        // through.
        public Vector2 MoveTowards(Vector2 target, float maxStep) =>
            Vector2.Distance(vector, target) is var distance && (distance <= maxStep || distance == 0f)
                ? target
                : vector + (target - vector) * (maxStep / distance);

        public Vector2 LerpTo(Vector2 target, float t) => vector + (target - vector) * Maths.Clamp01(t);

        // Positive when the other vector lies counter-clockwise of this one: (1, 0) with (0, 1)
        // gives 1.
        public float Cross(Vector2 other) => vector.X * other.Y - vector.Y * other.X;
    }
}
