namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Told when two solid colliders part.</summary>
public interface ICollisionExit
{
    void OnCollisionExit(Collision collision);
}
