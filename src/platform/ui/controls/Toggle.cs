namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A switch that each click turns over.</summary>
public sealed class Toggle : Pressable
{
    /// <summary>Shown while the switch is on.</summary>
    public Node? On;

    /// <summary>Shown while the switch is off.</summary>
    public Node? Off;

    private bool m_IsOn;

    public ValueEvent<bool> ValueChanged { get; } = new();

    public bool IsOn
    {
        get => m_IsOn;
        set
        {
            if (value != m_IsOn)
            {
                SetWithoutNotify(value);
                ValueChanged.Invoke(value);
            }
        }
    }

    public void SetWithoutNotify(bool isOn)
    {
        m_IsOn = isOn;
        On?.SetActive(isOn);
        Off?.SetActive(!isOn);
    }

    public override void Click() => IsOn = !IsOn;

    protected override void OnActivate() => SetWithoutNotify(m_IsOn);
}
