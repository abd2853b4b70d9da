using System.Text.Json;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The line of JSON that every command ends with.</summary>
public static class Summary
{
    /// <summary>Prints the figures and returns the exit code.</summary>
    public static int Print(object figures, bool succeeded)
    {
        Console.WriteLine(JsonSerializer.Serialize(figures, JsonSerializerOptions.Web));
        return succeeded ? 0 : 1;
    }
}
