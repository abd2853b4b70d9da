namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Says which buff an icon stands for.</summary>
public sealed class BuffIdHolder : Component
{
    public BuffId BuffId;
}
