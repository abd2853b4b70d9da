namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Told, also while disabled, when a collider of its node or body meets another and either is a trigger.</summary>
public interface ITriggerEnter
{
    void OnTriggerEnter(Collider other);
}
