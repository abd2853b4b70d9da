namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// A number or other value that content must write, because no default would make sense: without it the field would read 0.
/// Fields that may not be null need no such mark; the binder requires them already.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAttribute : Attribute;
