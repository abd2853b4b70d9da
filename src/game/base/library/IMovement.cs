namespace Kestrelvane.Duskwarden.Core;

/// <summary>What floors and skills may change about a character's walk.</summary>
public interface IMovement
{
    /// <summary>The pool whose items mark the footsteps; null leaves no marks.</summary>
    PoolId? FootstepPool { set; }

    /// <summary>The sound of a footstep; null is silent.</summary>
    AudioClip? FootstepAudio { set; }

    bool IsFlyingCharacter { get; }

    void AddSpeedModifier(string name, float value);

    void RemoveSpeedModifier(string name);
}
