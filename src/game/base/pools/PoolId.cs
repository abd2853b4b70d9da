namespace Kestrelvane.Duskwarden.Core;

/// <summary>Names a pool in content. Two ids of the same name mean the same pool.</summary>
public sealed class PoolId : Asset
{
    /// <summary>Compares the last parts of the two ids in place, as pools are looked up in the middle of a fight.</summary>
    public bool SameAs(PoolId other) => ReferenceEquals(this, other) || NameOf(Id).SequenceEqual(NameOf(other.Id));

    private static ReadOnlySpan<char> NameOf(string id) => id.AsSpan(id.AsSpan().LastIndexOfAny('/', '#') + 1);
}
