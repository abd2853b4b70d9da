using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Platform;

public sealed partial class ParticleEmitter
{
    /// <summary>The picture of every particle; a round dot when there is none.</summary>
    public Sprite? Sprite;

    /// <summary>Pictures of which each particle takes one.</summary>
    public Sprite[] Sprites = [];

    /// <summary>Particles start within this distance of the node.</summary>
    public float Radius;

    /// <summary>Whether they start exactly at <see cref="Radius"/>, on the side they fly to.</summary>
    public bool Ring;

    /// <summary>Particles start within a box of this size around the node.</summary>
    public Vector2 Box;

    /// <summary>The middle of the fan they fly in, in degrees from the node's x axis.</summary>
    public float Direction;

    /// <summary>The width of that fan.</summary>
    public float Arc = 360;

    public Spread Lifetime = 0.5f;
    public Spread Speed = 1;

    /// <summary>A particle's longer side, in world units.</summary>
    public Spread Size = 0.2f;

    public Spread Rotation;

    /// <summary>Degrees a second.</summary>
    public Spread Spin;

    /// <summary>Downward pull in units a second squared; negative for smoke.</summary>
    public float Gravity;

    public float Drag;

    /// <summary>Whether a particle's x axis points the way it flies.</summary>
    public bool AlignToVelocity;

    /// <summary>How much longer a particle is for each unit a second of its speed.</summary>
    public float Stretch;

    public Curve? SizeOverLife;
    public Curve? AlphaOverLife;

    /// <summary>Colours that a particle passes through at an even pace.</summary>
    public Color[] ColorOverLife = [];

    /// <summary>Colours of which each particle takes one.</summary>
    public Color[] Tints = [];

    public override Rect Bounds
    {
        get
        {
            var min = m_Particles.Count > 0 ? m_Particles[0].Position : Vector2.Zero;
            var max = min;
            foreach (ref var particle in CollectionsMarshal.AsSpan(m_Particles))
            {
                var reach = new Vector2(SizeOf(particle) * LengthOf(particle));
                min = Vector2.Min(min, particle.Position - reach);
                max = Vector2.Max(max, particle.Position + reach);
            }

            return Rect.FromMinMax(min, max).Transformed(Space);
        }
    }

    private Matrix3x2 Space => WorldSpace ? Matrix3x2.Identity : Node.WorldMatrix;

    /// <summary>Lets out some particles now.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Spawn(Vector2.Zero, 0);
        }
    }

    public override void Draw(DrawList list)
    {
        var space = Space;
        foreach (ref var particle in CollectionsMarshal.AsSpan(m_Particles))
        {
            var scale = SizeOf(particle) / Math.Max(particle.Sprite.Size.X, particle.Sprite.Size.Y);
            var angle = AlignToVelocity || Stretch > 0 ? particle.Velocity.Angle : particle.Rotation;
            var matrix = Matrix3x2.CreateScale(scale * LengthOf(particle), scale) * Matrix3x2.CreateRotation(angle * Maths.Deg2Rad);
            matrix.Translation = particle.Position;
            list.Sprite(particle.Sprite, matrix * space, ColorOf(particle), Overlay);
        }
    }

    private static T PickFrom<T>(T[] choices, T otherwise) => choices.Length > 0 ? choices[Rng.Visual.Range(0, choices.Length)] : otherwise;

    private void Spawn(Vector2 worldOffset, float age)
    {
        if (m_Particles.Count >= MaxParticles)
        {
            return;
        }

        var heading = Vector2.UnitX.Rotated(Direction + Rng.Visual.Range(-Arc, Arc) / 2);
        var start = (Ring ? heading : Rng.Visual.InsideUnitCircle) * Radius
            + Box * new Vector2(Rng.Visual.Range(-0.5f, 0.5f), Rng.Visual.Range(-0.5f, 0.5f));
        var toSpace = WorldSpace ? Node.WorldMatrix * Matrix3x2.CreateTranslation(worldOffset) : Matrix3x2.Identity;
        var velocity = Vector2.TransformNormal(heading * Speed.Pick(), toSpace);
        AddParticle(new Particle
        {
            Position = Vector2.Transform(start, toSpace) + velocity * age,
            Velocity = velocity,
            Age = age,
            Lifetime = Math.Max(Lifetime.Pick(), float.Epsilon),
            Size = Size.Pick() * toSpace.AxisLengths.X,
            Rotation = Rotation.Pick(),
            Spin = Spin.Pick(),
            Tint = PickFrom(Tints, Color.White),
            Sprite = PickFrom(Sprites, Sprite ?? BuiltInSprites.Dot),
        });
    }

    private float SizeOf(in Particle particle) => particle.Size * (SizeOverLife?.Evaluate(particle.Age / particle.Lifetime) ?? 1);

    private float LengthOf(in Particle particle) => 1 + Stretch * particle.Velocity.Length();

    private Color ColorOf(in Particle particle)
    {
        var life = Maths.Clamp01(particle.Age / particle.Lifetime);
        var color = Color * particle.Tint;
        if (ColorOverLife.Length > 0)
        {
            var place = life * (ColorOverLife.Length - 1);
            var index = (int)place;
            color *= Color.Lerp(ColorOverLife[index], ColorOverLife[Math.Min(index + 1, ColorOverLife.Length - 1)], place - index);
        }

        return color.WithAlpha(color.A * (AlphaOverLife?.Evaluate(life) ?? 1));
    }
}
