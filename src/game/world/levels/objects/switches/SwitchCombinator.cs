namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Joins two switches into one input of a target.</summary>
public sealed class SwitchCombinator : Component, ISwitchable
{
    public ISwitchable Target = null!;
    public CombinatorType Type;

    private int m_Count;

    /// <summary>How many of the inputs have to be on.</summary>
    public enum CombinatorType
    {
        Both,
        AtLeastOne,
    }

    private int NeededCount => Type == CombinatorType.Both ? 2 : 1;

    public void SwitchOn()
    {
        if (++m_Count == NeededCount)
        {
            Target.OrNull()?.SwitchOn();
        }
    }

    public void SwitchOff()
    {
        m_Count = Math.Max(0, m_Count - 1);
        if (m_Count == NeededCount - 1)
        {
            Target.OrNull()?.SwitchOff();
        }
    }
}
