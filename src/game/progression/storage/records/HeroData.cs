namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>What a hero has earned and bought.</summary>
public struct HeroData
{
    /// <summary>The hero level from which the secondary weapon is free.</summary>
    public const int WeaponUnlockLevel = 9;
    public const int SecondaryWeaponIdx = 1;

    /// <summary>The points of a thousand levels: more than play can earn, and few enough that a level is counted out quickly.</summary>
    public const int MostPoints = 100_000;

    private const int k_WeaponCount = 2;

    public int Version;
    public HeroId Id;
    [Most(Counter.MostLevel)]
    public int SpeedLevel;
    [Most(Counter.MostLevel)]
    public int HpLevel;
    public int SlotCount;
    [Most(Counter.MostLevel)]
    public int PassSkillLevel;
    [Most(Counter.MostLevel)]
    public int ActSkillLevel;
    public bool SecondaryWeaponBought;
    public HeroGameStats Records;
    [Most(Counter.MostLevel)]
    public int[]? WeaponsLevels;
    [Most(MostPoints)]
    public int PointCountBf;
    public int StarCountBf;
    public int SelectedWeaponIdx;
    public bool UnlockedBf;

    /// <summary>Not stored: filled by <see cref="TeamManager.LoadHeroData"/>, like the other transient values.</summary>
    public string TransientName { get; set; }

    public HeroSlot TransientSlot { get; set; }

    public WeaponData[] TransientWeapons { get; set; }

    /// <summary>The two starting heroes are never locked.</summary>
    public bool IsLocked
    {
        readonly get => Id is not (HeroId.Rambo02 or HeroId.Scully01) && !UnlockedBf;
        set => UnlockedBf = !value;
    }

    public readonly bool IsSecondaryWeaponUnlocked => SecondaryWeaponBought || GetLevel() >= WeaponUnlockLevel;

    public readonly int PointCount => PointCountBf;

    public int LevelingStarCount
    {
        readonly get => StarCountBf;
        set => StarCountBf = value;
    }

    public readonly int GetLevel() => HeroLevelManager.GetLevel(PointCountBf, out _, out _);

    public readonly int GetWeaponLevel(int weaponIdx) => WeaponsLevels is null or [] ? 0 : WeaponsLevels.GetElementClamped(weaponIdx);

    public void SetWeaponLevel(int weaponIdx, int level)
    {
        if (WeaponsLevels is null or [])
        {
            WeaponsLevels = new int[k_WeaponCount];
        }

        WeaponsLevels[weaponIdx] = level;
    }

    /// <summary>Each level gained gives a star, and the first one also a buff slot.</summary>
    public void AddPoints(int pointCount, out bool didLevelUp)
    {
        var oldLevel = GetLevel();
        PointCountBf = Math.Min(Counter.Add(PointCountBf, pointCount), MostPoints);
        var gained = GetLevel() - oldLevel;
        didLevelUp = gained > 0;
        if (didLevelUp)
        {
            StarCountBf = Counter.Add(StarCountBf, gained);
            SlotCount = Math.Max(SlotCount, 1);
        }
    }

    /// <summary>A copy that names only weapons and buff slots that a hero has.</summary>
    public readonly HeroData WithoutDamagedEntries() => this with
    {
        SelectedWeaponIdx = SelectedWeaponIdx < k_WeaponCount ? SelectedWeaponIdx : 0,
        SlotCount = Math.Min(SlotCount, BuffManager.SlotsPerSide),
        WeaponsLevels = WeaponsLevels is null or [] or [>= 0, >= 0]
            ? WeaponsLevels
            : [Math.Max(0, GetWeaponLevel(0)), Math.Max(0, GetWeaponLevel(1))],
    };

    public void ResetMedalCount() => PointCountBf = 0;
}
