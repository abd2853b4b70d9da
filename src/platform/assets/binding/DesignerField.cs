namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A public field or settable property that content can write.</summary>
internal sealed record DesignerField(Type Type, Action<object, object?> Set);
