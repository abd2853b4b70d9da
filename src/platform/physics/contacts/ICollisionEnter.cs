namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Told when two solid colliders meet, at least one of them on a dynamic body.</summary>
public interface ICollisionEnter
{
    void OnCollisionEnter(Collision collision);
}
