namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A square of the still ground as it was last drawn, and what it was drawn from.</summary>
/// <param name="slot">Its place in the <see cref="GroundSheet"/>.</param>
internal sealed class GroundChunk(int slot)
{
    public int Slot => slot;

    /// <summary>Of the renderers drawn: changes with any of them.</summary>
    public long Look { get; set; }

    /// <summary>Some picture in it was a stand-in for one still being painted, or it has not been drawn at all.</summary>
    public bool IsRough { get; set; } = true;
}
