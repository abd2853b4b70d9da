namespace Kestrelvane.Duskwarden.Core;

/// <summary>Told when its character has been born and its animation is ready.</summary>
public interface IReadyListener
{
    void OnReady();
}
