namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A number that differs from particle to particle. Written as one number, or as <c>[least, most]</c>.</summary>
public readonly record struct Spread(float Min, float Max) : IContentReadable<Spread>
{
    public static implicit operator Spread(float value) => new(value, value);

    public static Spread Read(ContentValue value)
    {
        var ends = value.AsVector();
        return new Spread(ends.X, ends.Y);
    }

    public float Pick() => Rng.Visual.Range(Min, Max);
}
