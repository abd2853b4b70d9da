namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Hears the end of a press that began on it, wherever the pointer is by then.</summary>
public interface IPointerUp : IPointerHandler
{
    void OnPointerUp(PointerEvent pointer);
}
