/*
 * Finds a hero's name through a fixed table of text keys, consulted on every call, with no result
 * kept here.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>The heroes' names in the player's language.</summary>
public static class HeroLocalizationHelper
{
    /// <summary>
    /// Keys follow the digits in the member's name, not its stored value: Scully01 is 2 but takes
    /// HERO01_name.
    /// </summary>
    private static readonly Dictionary<HeroId, I18Code> s_NameKeysByHero = new()
    {
        [HeroId.Rambo02] = I18Code.HERO02_name,
        [HeroId.Scully01] = I18Code.HERO01_name,
        [HeroId.Tang06] = I18Code.HERO06_name,
        [HeroId.Robota05] = I18Code.HERO05_name,
        [HeroId.Replay04] = I18Code.HERO04_name,
        [HeroId.Detton03] = I18Code.HERO03_name,
    };

    /// <summary>
    /// An id without an entry throws KeyNotFoundException, so a new hero needs one.
    /// </summary>
    public static string GetHeroName(HeroId hero) => I.T(s_NameKeysByHero[hero]);
}
