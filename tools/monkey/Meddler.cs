/*
 * Stores extra records, then rewrites some of the numbers in each stored text and overwrites some
 * preferences. StoreTheRest has to run first, because the edits reach only what ReadAll returns.
 */
using System.Text.RegularExpressions;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Edits a saved game as a curious player might: the files stay readable, but some of their numbers make no sense.</summary>
public static partial class Meddler
{
    private const double k_ShareOfEdits = 0.2;

    private static readonly int[] s_Numbers = [-5000, -1, 0, 1, 2, 5, 7, 99, 999_999];
    private static readonly string[] s_Preferences =
        ["blueHero", "greenHero", "enemyFilter", "_lastMi", "_mi", "_md", "musicVol", "sfxVol", "sbMenu", I18n.LanguagePreference];

    public static void Meddle(Random random)
    {
        StoreTheRest();
        foreach ((string name, string text) in DataStorage.ReadAll())
        {
            // Draws once per match, so about a fifth of the numbers change while the text around
            // them stays as it was.
            string edited = Value().Replace(text, value => random.Chance(k_ShareOfEdits) ? Edit(value, random) : value.Value);
            File.WriteAllText(DataStorage.FilePath(name), edited);
        }

        foreach (string key in s_Preferences.Where(_ => random.Chance(2 * k_ShareOfEdits)))
        {
            Preferences.SetInt(key, random.Pick(s_Numbers));
        }

        // The texts were read before the edit, which a real start never does.
        I18n.ReloadLanguage();
    }

    private static void StoreTheRest()
    {
        long soon = GameClock.Now.AddHours(1).Ticks;
        TeamManager.LoadTeamData();
        BuffUtils.ForeachBuff(buff => BuffManager.AddFreeBuffs(buff, 1));
        DataStorage.SaveCurrentMission(new MissionData { Seed = 1 });
        DataStorage.SaveShopData(new ShopData { CheckpointTicks = soon, SharePrice = 100 });
        DataStorage.SaveNotificationData(new NotificationData { Timestamp = soon });
        PrestigeAchievement.MarkAsClaimed(3);
    }

    /// <summary>
    /// A list shrinks to one entry: [3,4,5] may become [99]. A time turns into the smallest or
    /// largest long half of the time, and otherwise into one of the plain numbers.
    /// </summary>
    private static string Edit(Match value, Random random) =>
        value.Value.StartsWith('[') ? $"[{random.Pick(s_Numbers)}]"
        : value.Groups["time"].Success && random.Chance(0.5) ? $"{random.Pick([long.MinValue, long.MaxValue])}"
        : $"{random.Pick(s_Numbers)}";

    /// <summary>
    /// The time alternative stands first because the second would match those digits too, without
    /// filling the group. The lookbehinds keep the key out of the match, so replacing leaves it
    /// intact.
    /// </summary>
    [GeneratedRegex("""(?<=(Ticks|Time|Timestamp)":)(?<time>\d+)|(?<=":)(\d+|\[[\d,]*\])""")]
    private static partial Regex Value();
}
