namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Arithmetic on damage amounts.</summary>
public static class DamageUtils
{
    /// <summary>Stands for "all remaining hit points", and so passes unchanged through every factor.</summary>
    public const int Lethal = int.MaxValue;

    /// <summary>Multiplies a damage amount, dropping the fraction.</summary>
    public static int Scale(int damage, float factor) => damage == Lethal ? Lethal : (int)(factor * damage);

    /// <summary>A random amount between the two bounds, both included.</summary>
    public static int Roll(int min, int max) => min == Lethal || max == Lethal ? Lethal : Rng.Range(min, max + 1);
}
