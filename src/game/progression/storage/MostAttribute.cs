namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>The highest value that makes sense in a record's field, or in each item of its list, where a count's ceiling is too high.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MostAttribute(long value) : Attribute
{
    public long Value => value;
}
