/*
 * Accepts unlock effects without playing them or evaluating their conditions; its two flags hold
 * whatever callers last assigned.
 */
namespace Kestrelvane.Duskwarden.UI;

public sealed class UnlockAndLevelUpInfoUI : Singleton<UnlockAndLevelUpInfoUI>
{
    public bool IsShowing { get; set; }

    public bool IsPlaying { get; set; }

    public void PlayNewHeroEffect(HeroId hero, Func<bool> condition) { }

    public void PlayNewWeaponEffect(WeaponId weapon, Func<bool> condition) { }

    public void PlayNewLocationEffect(MissionLocation location, Func<bool> condition) { }
}
