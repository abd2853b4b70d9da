namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The one random stream that all game logic shares.</summary>
public static class Rng
{
    private static readonly RandomStream s_Logic = new();

    /// <summary>A second stream for looks alone, so that drawing more or fewer sparks never changes a level.</summary>
    public static RandomStream Visual { get; } = new();

    public static float Value => s_Logic.Value;
    public static Vector2 InsideUnitCircle => s_Logic.InsideUnitCircle;

    public static void Seed(int seed) => s_Logic.Seed(seed);

    /// <inheritdoc cref="RandomStream.Range(int, int)"/>
    public static int Range(int min, int max) => s_Logic.Range(min, max);

    /// <inheritdoc cref="RandomStream.Range(float, float)"/>
    public static float Range(float min, float max) => s_Logic.Range(min, max);
}
