namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Keeps its room shut until it is destroyed.</summary>
public sealed class Egg : Component, IRoomProgressItem, IDeathListener
{
    public bool IsFinished { get; private set; }

    public void OnDeath() => IsFinished = true;
}
