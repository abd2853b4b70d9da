/*
 * Reports itself alive and not blown, and shares one death position.
 */
namespace Kestrelvane.Duskwarden.Enemies;

public sealed class Tentacles : Component
{
    /// <summary>
    /// Static, so it can be read without an instance; the tentacle victory aims the camera at it.
    /// </summary>
    public static Vector2 LastTOADeathPosition { get; set; }

    public bool IsAlive => true;

    public bool Blown => false;
}
