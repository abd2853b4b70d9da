namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The layers that sound for each note of a track.</summary>
public sealed class Instrument : Asset
{
    public SoundLayer[] Layers = null!;
}
