namespace Kestrelvane.Duskwarden.Platform;

/// <summary>How a value travels from the previous key to the key that names the ease.</summary>
public enum Ease
{
    /// <summary>Flows through the keys and comes to rest at turning points, without overshooting them.</summary>
    Smooth,
    Linear,

    /// <summary>Starts slowly and arrives at full speed: a fall, a blow.</summary>
    In,

    /// <summary>Starts at full speed and arrives slowly: a jump, a recoil.</summary>
    Out,

    /// <summary>Overshoots a little and settles: a panel popping up.</summary>
    Back,

    /// <summary>Keeps the previous value and jumps at the key.</summary>
    Step,
}
