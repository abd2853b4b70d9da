namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Passes a switch on to many targets. They are on while any input is.</summary>
public sealed class CompositeSwitchTarget : Component, ISwitchable
{
    public ISwitchable[] Targets = [];

    private int m_Count;

    public void SwitchOn()
    {
        if (++m_Count == 1)
        {
            Array.ForEach(Targets, static target => target.OrNull()?.SwitchOn());
        }
    }

    public void SwitchOff()
    {
        m_Count = Math.Max(0, m_Count - 1);
        if (m_Count == 0)
        {
            Array.ForEach(Targets, static target => target.OrNull()?.SwitchOff());
        }
    }
}
