namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Takes the complaints of one asset or component and adds where it was written.</summary>
public sealed class CheckReport
{
    private readonly ContentValue m_Source;
    private readonly ContentErrors m_Errors;

    internal CheckReport(ContentValue source, ContentErrors errors) => (m_Source, m_Errors) = (source, errors);

    /// <summary>The content writes the field itself, rather than leaving it at its default.</summary>
    public bool Writes(string field) => m_Source[field] is not null;

    public void Error(string message) => m_Errors.Add(m_Source.Error(message));

    public void Error(string field, string message) => m_Errors.Add(m_Source[field]?.Error(message) ?? m_Source.Error($"{field}: {message}"));

    /// <summary>Blames another place, such as a field of a template that the asset names.</summary>
    public void Error(ContentValue place, string message) => m_Errors.Add(place.Error(message));

    public void Require(bool condition, string message)
    {
        if (!condition)
        {
            Error(message);
        }
    }
}
