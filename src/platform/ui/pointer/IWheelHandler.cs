namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Hears the mouse wheel turning over it.</summary>
public interface IWheelHandler : IPointerHandler
{
    void OnWheel(float notches);
}
