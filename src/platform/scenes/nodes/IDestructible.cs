namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A node or component: something that can end while references to it remain.</summary>
internal interface IDestructible
{
    bool IsDestroyed { get; }

    void DestroyNow();
}
