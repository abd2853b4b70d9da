namespace Kestrelvane.Duskwarden.Progression;

/// <summary>A reward of the axis that can also be bought early.</summary>
public interface IUnlockableAchievement
{
    /// <summary>In gems. At 0 it is not for sale.</summary>
    int UnlockPrice { get; }

    /// <summary>The caller has checked that the player owns the gems.</summary>
    void UnlockWithGems(int medalCount);

    void Claim(int configMedalCount);
}
