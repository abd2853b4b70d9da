namespace Kestrelvane.Duskwarden.UI;

/// <summary>The clocks of the shop and the lab.</summary>
public static class Countdown
{
    /// <summary>Seconds between two updates of a clock.</summary>
    public const float Period = 0.5f;

    /// <summary>Hours, minutes and seconds, without days and never below zero.</summary>
    public static string Format(long ticksLeft) => new TimeSpan(Math.Max(0, ticksLeft)).ToString(@"hh\:mm\:ss");
}
