namespace Kestrelvane.Duskwarden.Combat;

/// <summary>A number of buffs of one kind in a reward box.</summary>
public sealed class BuffCount
{
    public BuffId Buff;
    public int Count;
}
