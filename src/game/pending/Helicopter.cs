/*
 * Opens its door the moment landing starts; nothing here closes it.
 */
namespace Kestrelvane.Duskwarden.Enemies;

public sealed class Helicopter : Component
{
    public bool IsDoorOpen { get; private set; }

    public void StartLanding() => IsDoorOpen = true;
}
