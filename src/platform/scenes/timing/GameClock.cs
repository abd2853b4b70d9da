namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The calendar date and time of day, as the host tells it.</summary>
public static class GameClock
{
    public static DateTime Now => Engine.Host.Clock();
}
