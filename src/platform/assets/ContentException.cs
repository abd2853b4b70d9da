namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Bad content. Each error is one line that starts with its file, line and field.</summary>
public sealed class ContentException(params IReadOnlyList<string> errors) : Exception(string.Join('\n', errors))
{
    public IReadOnlyList<string> Errors => errors;
}
