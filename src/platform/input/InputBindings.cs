namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Which keys and gamepad controls stand behind the named axes and actions.</summary>
public sealed class InputBindings : Asset
{
    public const string DefaultId = "config/input";

    /// <summary>A stick deflected less than this counts as released.</summary>
    public float DeadZone = 0.25f;

    public Dictionary<string, AxisBinding> Axes = [];

    /// <summary>The first key and the first gamepad button of an action are the ones shown to the player.</summary>
    public Dictionary<string, Key[]> Actions = [];
}
