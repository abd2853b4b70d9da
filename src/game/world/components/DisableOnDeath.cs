namespace Kestrelvane.Duskwarden.Core;

/// <summary>Deactivates its node when the hit points run out.</summary>
public sealed class DisableOnDeath : Component, IDeathListener
{
    public void OnDeath() => Node.SetActive(false);
}
