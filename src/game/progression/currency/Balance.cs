namespace Kestrelvane.Duskwarden.Progression;

/// <summary>The amount of one currency, and the number on its counter, which runs after it.</summary>
internal sealed class Balance
{
    private const float k_DefaultSpeed = 10;

    // A float could not step by a third of a coin beyond a few million.
    private double m_Displayed;
    private int m_LastReported;

    /// <summary>The amount changed, and the counter jumped with it.</summary>
    public event Action? Jumped;

    /// <summary>The counter shows another number.</summary>
    public event Action? Ticked;

    public int Amount { get; private set; }

    public int Displayed => (int)m_Displayed;

    /// <summary>Units per second of real time.</summary>
    public float Speed { get; set; } = k_DefaultSpeed;

    public void Reset(int amount) => m_Displayed = Amount = amount;

    public void JumpBy(int change)
    {
        // A counter that is held still keeps its secret, such as the contents of a box not yet opened.
        var withheld = Speed == 0 ? Amount - Displayed : 0;
        Amount = AmountAfter(change);
        m_Displayed = Math.Max(0, Amount - withheld);
        Jumped?.Invoke();
    }

    public void RunBy(int change, float seconds)
    {
        m_Displayed = Amount;
        Amount = AmountAfter(change);
        Speed = Math.Abs(change) / seconds;
    }

    public void Animate(float delta)
    {
        if (Displayed != Amount)
        {
            var step = MathF.Abs(Speed) * delta;
            m_Displayed += Math.Clamp(Amount - m_Displayed, -step, step);
        }

        if (Displayed != m_LastReported)
        {
            m_LastReported = Displayed;
            Ticked?.Invoke();
        }
    }

    private int AmountAfter(int change) => Counter.Add(Amount, change);
}
