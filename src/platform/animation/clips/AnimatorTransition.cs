namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A way from one state of an <see cref="Animator"/> to another. Without a trigger it is taken at the end of the clip.</summary>
public sealed class AnimatorTransition
{
    /// <summary>Left out, it is any state.</summary>
    public string? From;
    public string To = null!;
    public string? Trigger;
}
