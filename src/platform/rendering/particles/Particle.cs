/*
 * Holds what an emitter sets at spawn and then advances each frame until Age reaches Lifetime.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>One speck of a <see cref="ParticleEmitter"/>.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    /// <summary>
    /// Kept above zero, since Age is divided by it.
    /// </summary>
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float Spin;
    public Color Tint;
    public Sprite Sprite;
}
