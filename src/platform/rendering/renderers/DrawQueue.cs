using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The renderers and groups that a camera, or a group, is about to draw.</summary>
internal sealed class DrawQueue
{
    private readonly List<Entry> m_Entries = [];

    /// <summary>The renderers kept in sight in this camera's view, shared by the groups it draws.</summary>
    public SightKeeper Sight { get; set; } = new();

    public void Add(Renderer renderer) => Add(renderer, SortingGroup.Around(renderer.Node));

    /// <summary>Draws and removes everything up to and including a layer.</summary>
    /// <param name="outer">The group that sorts for these entries, if they belong to one.</param>
    /// <param name="keep">To leave the entries in the queue, to be drawn again or dropped.</param>
    public void Draw(DrawList list, SortingLayer lastLayer, Sortable? outer = null, bool keep = false)
    {
        var entries = CollectionsMarshal.AsSpan(m_Entries);
        entries.Sort();
        var drawn = 0;
        for (; drawn < entries.Length && entries[drawn].Item.SortingLayer <= lastLayer; drawn++)
        {
            if (entries[drawn].Item is SortingGroup group)
            {
                group.Members.Draw(list, SortingLayer.Overlay, outer ?? group, keep);
            }
            else
            {
                var renderer = (Renderer)entries[drawn].Item;
                if (!Sight.IsEmpty)
                {
                    Sight.Prepare(list, renderer, outer ?? renderer);
                }

                Draw(renderer, list);
            }
        }

        if (!keep)
        {
            m_Entries.RemoveRange(0, drawn);
        }
    }

    /// <summary>Removes everything up to and including a layer without drawing it.</summary>
    public void Drop(SortingLayer lastLayer)
    {
        var entries = CollectionsMarshal.AsSpan(m_Entries);
        entries.Sort();
        var dropped = 0;
        for (; dropped < entries.Length && entries[dropped].Item.SortingLayer <= lastLayer; dropped++)
        {
            if (entries[dropped].Item is SortingGroup group)
            {
                group.Members.Drop(SortingLayer.Overlay);
            }
        }

        m_Entries.RemoveRange(0, dropped);
    }

    private static void Draw(Renderer renderer, DrawList list)
    {
        list.Lit = renderer.Lit;
        list.LeastLight = renderer.StandsOut ? list.StandOutLight : 0;
        list.Additive = renderer.Additive;
        try
        {
            list.Mask = renderer.MaskInteraction == MaskInteraction.None ? null : SpriteMask.For(renderer, list.View);
            if (list.Mask is not null || renderer.MaskInteraction != MaskInteraction.VisibleInside)
            {
                renderer.Draw(list);
            }
        }
        catch (Exception error)
        {
            Log.Exception(error, renderer);
        }

        list.Mask = null;
        list.Opacity = 1;
        list.StopFading();
    }

    private void Add(Sortable item, SortingGroup? group)
    {
        if (group is { Members.m_Entries.Count: 0 })
        {
            group.Members.Sight = Sight;
            Add(group, SortingGroup.Around(group.Node.Parent));
        }

        (group?.Members ?? this).m_Entries.Add(new Entry(((long)item.SortingLayer << 33) + item.SortingOrder, item.Serial, item));
    }

    private readonly record struct Entry(long Key, long Serial, Sortable Item) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => Key != other.Key ? Key.CompareTo(other.Key) : Serial.CompareTo(other.Serial);
    }
}
