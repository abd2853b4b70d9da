namespace Kestrelvane.Duskwarden.Tests;

/// <summary>A test that opens the real window. <c>./test</c> gives it a virtual screen; without an X display it is skipped.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <summary>For the classes that hold such tests. Two windows open at once would take each other's clicks and keys.</summary>
    public const string Collection = "Real window";

    public WindowFactAttribute()
    {
        Skip = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? "There is no X display" : null;
    }
}
