/*
 * Keeps at most one celebration canvas in hand, made on demand by Open and destroyed by TryClose
 * once its end state has run. The effect methods play at once or, through PlayWhen, check a
 * condition frame by frame first. A sequence begun on the first frame takes the heroes who gained
 * levels from HeroLevelManager and presents them one after another. Between rounds it polls
 * TryClose, so that celebrations started by other callers are removed as well.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>Celebrates new levels, heroes, weapons and locations over the whole screen, and presents the last mission's level-ups.</summary>
public sealed class UnlockAndLevelUpInfoUI : Singleton<UnlockAndLevelUpInfoUI>
{
    private const float k_PauseBetweenHeroes = 1;
    private const float k_PollSeconds = 0.5f;

    public Template<CelebrationUI> CanvasPrefab = null!;

    private CelebrationUI? m_Canvas;

    /// <summary>A celebration is on screen or waits for its turn.</summary>
    public bool IsPlaying { get; set; }

    /// <summary>
    /// Narrower than IsPlaying, which is already true while a celebration waits for its condition
    /// and has no canvas yet.
    /// </summary>
    public bool IsShowing => m_Canvas.IsAlive() && m_Canvas.Node.IsActive;

    public void PlayLevelUpEffect(HeroId hero) => Open().PlayLevelUp(hero);

    public void PlayWeaponLevelUpEffect(WeaponId weapon) => Open().PlayWeaponUpgrade(weapon);

    public void PlayNewHeroEffect(HeroId hero, Func<bool>? condition) => PlayWhen(condition, canvas => canvas.PlayNewHero(hero));

    public void PlayNewWeaponEffect(WeaponId weapon, Func<bool> condition) => PlayWhen(condition, canvas => canvas.PlayNewWeapon(weapon));

    public void PlayNewLocationEffect(MissionLocation location, Func<bool> condition) =>
        PlayWhen(condition, canvas => canvas.PlayNewLocation(location));

    /// <summary>Removes a celebration that the player has dismissed, once it has faded.</summary>
    public bool TryClose()
    {
        if (!m_Canvas.IsAlive() || !m_Canvas.HasEnded)
        {
            return false;
        }

        m_Canvas.Node.Destroy();
        // Cleared at once, so that an Open right after this makes a new canvas and does not reuse
        // the one being destroyed.
        m_Canvas = null;
        IsPlaying = false;
        return true;
    }

    protected override void OnFirstFrame()
    {
        // Judged from the stored heroes: one unlocked hero above level 0 is enough.
        if (TeamManager.AllHeroes.Select(DataStorage.LoadHeroState).Any(hero => !hero.IsLocked && hero.GetLevel() > 0))
        {
            SocialServices.UnlockAchievement(CrossPlatformSocialID.achievement_level_up);
        }

        StartSequence(Present());
    }

    private CelebrationUI Open()
    {
        IsPlaying = true;
        // A canvas that is still alive is used again, so a celebration started during another
        // takes its place.
        return m_Canvas = m_Canvas.OrNull() ?? CanvasPrefab.Instantiate(Node);
    }

    private void PlayWhen(Func<bool>? condition, Action<CelebrationUI> play)
    {
        IsPlaying = true;
        StartSequence(Run());

        Routine Run()
        {
            // A missing condition yields null, which is not equal to false, so the celebration
            // then starts without waiting.
            while (condition?.Invoke() == false)
            {
                yield return Wait.Frame;
            }

            play(Open());
        }
    }

    private Routine Present()
    {
        while (true)
        {
            foreach (var hero in HeroLevelManager.PopLeveledUpHeroes())
            {
                // Holds the next hero back until this one's celebration, and that of an unlocked
                // weapon, has been dismissed.
                yield return Wait.For(PresentLevelUp(TeamManager.LoadHeroData(hero)));
                yield return Wait.Seconds(k_PauseBetweenHeroes);
            }

            TryClose();
            yield return Wait.Seconds(k_PollSeconds);
        }
    }

    private Routine PresentLevelUp(HeroData hero)
    {
        PlayLevelUpEffect(hero.Id);
        // TryClose is both the test and the act: it is polled until the celebration has faded, and
        // the call that removes the canvas ends the wait.
        yield return Wait.Until(TryClose);
        // The test for equality ties the weapon to the level-up that reaches the unlock level;
        // higher levels do not present it again.
        if (hero.GetLevel() == HeroData.WeaponUnlockLevel && !hero.SecondaryWeaponBought)
        {
            WarningManager.ClearSeenState(WarningManager.SecondaryWeaponStateToString(hero.Id));
            PlayNewWeaponEffect(hero.TransientWeapons[HeroData.SecondaryWeaponIdx].Id, () => true);
            yield return Wait.Until(TryClose);
        }
    }
}
