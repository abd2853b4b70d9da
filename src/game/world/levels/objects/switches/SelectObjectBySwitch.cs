namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Shows one object while it is switched on, and another while it is off.</summary>
public sealed class SelectObjectBySwitch : Component, ISwitchable
{
    public Node OnObject = null!;
    public Node OffObject = null!;

    /// <summary>Enabled along with <see cref="OnObject"/>.</summary>
    public Component? ToggleScript;

    public void SwitchOn() => Select(true);

    public void SwitchOff() => Select(false);

    private void Select(bool on)
    {
        OnObject.SetActive(on);
        OffObject.SetActive(!on);
        ToggleScript.OrNull()?.Enabled = on;
    }
}
