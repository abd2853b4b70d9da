namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Hears the pointer going down on it.</summary>
public interface IPointerDown : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);
}
