namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Mono samples placed in a clip: the frame they start at, their gain on each side and their gain into the room.</summary>
internal readonly record struct Cue(float[] Sound, int Start, Vector2 Sides, float Room)
{
    public int End => Start + Sound.Length;
}
