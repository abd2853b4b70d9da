namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>The things that happen only once to a player.</summary>
public struct GeneralData
{
    public bool IntroPlayed;
    public bool RateDialogShown;
}
