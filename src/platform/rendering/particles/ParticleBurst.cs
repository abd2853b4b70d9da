namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A number of particles let out at once, some seconds into each round of an emitter.</summary>
public struct ParticleBurst
{
    public float Time;
    public int Count;
}
