namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Mono samples placed in a clip: the frame they start at, their gain on each side and their gain into the room.</summary>
internal readonly record struct Cue(Scratch.Stretch Sound, int Start, Vector2 Sides, float Room)
{
    public int End => Start + Sound.Samples.Length;
}
