/*
 * Keeps the two chosen heroes as numbers in the preferences and builds the team's view data from
 * them and the stored hero records. Writes to either slot go through Store, which saves and then
 * raises TeamChanged; a weapon change goes to the hero's record and raises the same event.
 * LoadTeamData may itself write, because it resets an invalid pair before reading it.
 */
namespace Kestrelvane.Duskwarden.Progression;

/// <summary>Which two heroes go on a mission, and with which weapons.</summary>
public sealed class TeamManager : Singleton<TeamManager>
{
    private const string k_BlueKey = "blueHero";
    private const string k_GreenKey = "greenHero";
    private const HeroId k_DefaultBlue = HeroId.Rambo02;
    private const HeroId k_DefaultGreen = HeroId.Scully01;

    /// <summary>
    /// LoadHeroData indexes this table directly, so a hero in AllHeroes without an entry here would
    /// make it throw.
    /// </summary>
    private static readonly Dictionary<HeroId, (I18Code Name, WeaponId Primary, WeaponId Secondary)> s_Heroes = new()
    {
        [HeroId.Rambo02] = (I18Code.HERO02_name, WeaponId.MachineGun, WeaponId.Gatling),
        [HeroId.Scully01] = (I18Code.HERO01_name, WeaponId.Shotgun, WeaponId.Doublebarrel),
        [HeroId.Tang06] = (I18Code.HERO06_name, WeaponId.MusketPistol, WeaponId.LeadTornado),
        [HeroId.Robota05] = (I18Code.HERO05_name, WeaponId.SniperRifle, WeaponId.TsunamiSniper),
        [HeroId.Replay04] = (I18Code.HERO04_name, WeaponId.M16Flame, WeaponId.PulseRifle),
        [HeroId.Detton03] = (I18Code.HERO03_name, WeaponId.M32, WeaponId.M70),
    };

    public static event Action? TeamChanged;

    /// <summary>All heroes in the order in which they are presented.</summary>
    public static IReadOnlyList<HeroId> AllHeroes { get; } =
        [HeroId.Scully01, HeroId.Rambo02, HeroId.Detton03, HeroId.Replay04, HeroId.Robota05, HeroId.Tang06];

    /// <summary>The left hero.</summary>
    public static HeroId BlueHero
    {
        get => Load(k_BlueKey, k_DefaultBlue);
        set => Store(k_BlueKey, value);
    }

    /// <summary>The right hero.</summary>
    public static HeroId GreenHero
    {
        get => Load(k_GreenKey, k_DefaultGreen);
        set => Store(k_GreenKey, value);
    }

    /// <summary>
    /// Both getters run before either setter, so no temporary is needed. Each setter raises
    /// TeamChanged, so a swap raises it twice.
    /// </summary>
    public static void SwapHeroes() => (GreenHero, BlueHero) = (BlueHero, GreenHero);

    public static WeaponData LoadWeaponData(WeaponId weapon) => new(weapon, WeaponManager.FindWeapon(weapon).DisplayName);

    /// <summary>The stored record with its transient values filled.</summary>
    public static HeroData LoadHeroData(HeroId hero)
    {
        var (name, primary, secondary) = s_Heroes[hero];
        return DataStorage.LoadHeroState(hero) with
        {
            TransientName = I.T(name),
            TransientSlot = hero == BlueHero ? HeroSlot.Blue : hero == GreenHero ? HeroSlot.Green : HeroSlot.None,
            TransientWeapons = [LoadWeaponData(primary), LoadWeaponData(secondary)],
        };
    }

    public static TeamData LoadTeamData()
    {
        // A restored or erased save can leave a hero in the team who is not unlocked.
        if (BlueHero == GreenHero || DataStorage.LoadHeroState(BlueHero).IsLocked || DataStorage.LoadHeroState(GreenHero).IsLocked)
        {
            GreenHero = k_DefaultGreen;
            BlueHero = k_DefaultBlue;
        }

        return new TeamData(LoadHeroData(BlueHero), LoadHeroData(GreenHero), [.. AllHeroes.Select(LoadHeroData)]);
    }

    /// <summary>Choosing the hero who holds the other slot swaps the two.</summary>
    public static void SetHero(HeroSlot slot, HeroId hero)
    {
        switch (slot)
        {
            // With Rambo02 in blue and Scully01 in green, choosing Scully01 for blue fails this
            // guard and reaches the swap, leaving Scully01 in blue and Rambo02 in green.
            // HeroSlot.None matches no case and changes nothing.
            case HeroSlot.Blue when hero != GreenHero:
                BlueHero = hero;
                break;
            case HeroSlot.Green when hero != BlueHero:
                GreenHero = hero;
                break;
            case HeroSlot.Blue or HeroSlot.Green:
                SwapHeroes();
                break;
        }
    }

    public static void ChangeWeapon(HeroId hero)
    {
        var data = DataStorage.LoadHeroState(hero);
        // Any index other than 0 goes back to 0, so the result stays within the two weapons.
        data.SelectedWeaponIdx = data.SelectedWeaponIdx == 0 ? 1 : 0;
        DataStorage.SaveHeroState(data);
        TeamChanged?.Invoke();
    }

    /// <summary>
    /// A stored number that is no key of s_Heroes yields the fallback, so the slots only ever
    /// return heroes the table knows.
    /// </summary>
    private static HeroId Load(string key, HeroId fallback) =>
        (HeroId)Preferences.GetInt(key) is var hero && s_Heroes.ContainsKey(hero) ? hero : fallback;

    /// <summary>
    /// Saving comes before the event, so handlers that read the slot get the new hero. The event is
    /// raised even when the hero is unchanged.
    /// </summary>
    private static void Store(string key, HeroId hero)
    {
        Preferences.SetInt(key, (int)hero);
        Preferences.Save();
        TeamChanged?.Invoke();
    }
}
