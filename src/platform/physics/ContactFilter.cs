namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Which colliders a query sees. A plain layer mask converts to a filter that includes triggers.</summary>
public readonly struct ContactFilter(LayerMask layers, bool includeTriggers = true)
{
    internal LayerMask Layers => layers;

    public static implicit operator ContactFilter(LayerMask layers) => new(layers);

    public bool Accepts(Collider collider) => (includeTriggers || !collider.IsTrigger) && layers.Contains(collider.Node.Layer);
}
