namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>A sentry gun. Once hacked it fights for the heroes, and enemies may pick it as their target.</summary>
public abstract class Turrtlet : Component
{
    public static List<Turrtlet> HackedTurrtlets { get; } = [];

    public bool IsHacked { get; protected set; }
}
