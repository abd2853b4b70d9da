namespace Kestrelvane.Duskwarden.Tests;

/// <summary>Notes its trigger calls as "+name" and "-name".</summary>
public sealed class ContactRecorder : Component, ITriggerEnter, ITriggerExit
{
    private readonly List<string> m_Calls = [];

    public Action<Collider>? Entered { get; set; }
    public Action<Collider>? Exited { get; set; }

    /// <summary>The calls since it was last asked.</summary>
    public string Take()
    {
        var calls = string.Join(' ', m_Calls);
        m_Calls.Clear();
        return calls;
    }

    public void OnTriggerEnter(Collider other)
    {
        m_Calls.Add($"+{other.Node.Name}");
        Entered?.Invoke(other);
    }

    public void OnTriggerExit(Collider other)
    {
        m_Calls.Add($"-{other.Node.Name}");
        Exited?.Invoke(other);
    }
}
