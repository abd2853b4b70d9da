namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Told when a trigger overlap ends; at once if that is because a collider is being switched off or destroyed.</summary>
public interface ITriggerExit
{
    void OnTriggerExit(Collider other);
}
