namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Lifts the darkness, and glows so that it is seen by day too.</summary>
public sealed class Light : Component
{
    public const float FullCircle = 360;

    /// <summary>The most that light multiplies a colour by. Above 1 it shows things brighter than they are drawn.</summary>
    public const int Brightest = 2;

    public LightKind Kind = LightKind.Point;
    public Color Color = Color.White;
    public float Intensity = 1;

    /// <summary>Where the light ends, in world units, whatever the node's scale.</summary>
    public float Radius = 3;

    /// <summary>Up to here the light has its full strength.</summary>
    public float InnerRadius;

    /// <summary>The width of the cone, in degrees.</summary>
    public float ConeAngle = FullCircle;

    /// <summary>How much of the light shows as a haze over the scene. Make it 0 on a light that is only meant for the dark.</summary>
    public float Glow = 0.35f;

    /// <summary>How much of a global light is lost towards the corners of the screen. Full daylight has no vignette.</summary>
    public float Vignette;

    internal static List<Light> Running { get; } = [];

    internal Vector3 Strength => new Vector3(Color.R, Color.G, Color.B) * Intensity;

    /// <summary>Where a cone points, mirroring included.</summary>
    internal Vector2 Direction => Vector2.TransformNormal(Vector2.UnitX, Node.WorldMatrix).Normalized;

    internal Rect Bounds => Geometry.Around([Position], Radius);

    protected override void OnActivate() => Running.Add(this);

    protected override void OnDeactivate() => Running.Remove(this);
}
