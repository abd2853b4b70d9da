namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A component type's place within creation and within each pass of a frame. Lower runs first; the default is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order => order;
}
