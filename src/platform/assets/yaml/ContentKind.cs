namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The shapes of a <see cref="ContentValue"/>.</summary>
public enum ContentKind
{
    /// <summary>A key with nothing after it. It reads as an empty map or list.</summary>
    Empty,

    /// <summary>A written <c>null</c>, which removes what was inherited.</summary>
    Null,
    Scalar,
    List,
    Map,
}
