namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The keys and the gamepad stick behind one named axis.</summary>
public sealed class AxisBinding
{
    public Key Negative;
    public Key Positive;
    public StickAxis Stick;
}
