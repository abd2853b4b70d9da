namespace Kestrelvane.Duskwarden.Core;

/// <summary>Places short-lived visual effects.</summary>
public static class EffectExtensions
{
    /// <summary>Shows an item of the pool at a position and takes it back after <paramref name="lifetime"/> seconds.</summary>
    public static Node ShowEffect(this Pool pool, Vector2 position, float lifetime)
    {
        var item = pool.GetItem();
        item.Position = position;
        pool.ReturnItemDelayed(item, lifetime);
        return item;
    }

    /// <summary>Sets the draw order of an effect, which is either a sorting group or a single renderer.</summary>
    public static void SetDrawOrder(this Node effect, int order)
    {
        if (effect.Get<SortingGroup>() is { } group)
        {
            group.SortingOrder = order;
        }
        else if (effect.GetInChildren<Renderer>() is { } renderer)
        {
            renderer.SortingOrder = order;
        }
    }
}
