namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Gathers errors so that reading can go on and report all of them at once.</summary>
public sealed class ContentErrors
{
    private readonly OrderedSet<string> m_Errors = [];

    public IReadOnlyList<string> All => m_Errors;

    public void Add(ContentException exception)
    {
        foreach (var error in exception.Errors)
        {
            m_Errors.Add(error);
        }
    }

    public void Try(Action read)
    {
        try
        {
            read();
        }
        catch (ContentException exception)
        {
            Add(exception);
        }
    }

    public void ThrowIfAny()
    {
        if (m_Errors.Count > 0)
        {
            throw new ContentException([.. m_Errors]);
        }
    }
}
