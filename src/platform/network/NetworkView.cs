namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The identity of a node that all players in a room share.</summary>
public sealed class NetworkView : Component
{
    public int ViewId { get; private set; }

    /// <summary>This player created the node, and is the one who says what it does.</summary>
    public bool IsMine { get; private set; }

    public IReadOnlyList<object> InstantiationData { get; private set; } = [];

    /// <summary>The component whose state the owner streams.</summary>
    public INetworkObserved? Observed { get; set; }

    public void Identify(int viewId, bool isMine, IReadOnlyList<object> instantiationData)
    {
        ViewId = viewId;
        IsMine = isMine;
        InstantiationData = instantiationData;
    }

    protected override void OnDestroy() => NetworkClient.Forget(this);
}
