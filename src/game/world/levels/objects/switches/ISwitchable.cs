namespace Kestrelvane.Duskwarden.Levels;

/// <summary>A door, trap or spawn point that a switch can drive.</summary>
public interface ISwitchable
{
    void SwitchOn();

    void SwitchOff();
}
