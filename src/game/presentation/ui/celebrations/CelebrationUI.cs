/*
 * Plays celebrations through animator states that are named after their kind. The public Play
 * methods fill in the photo, and for a level-up the level, then end in the private Play, which
 * records the end state and the time, writes the name and enters the start state. A click on the
 * continue button sets the end trigger, and HasEnded turns true once the end state has run
 * through. Its owner polls that to know when the canvas can go.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>The canvas of a celebration. Each kind has a start state in the animator, and an end state that a click leads to.</summary>
public sealed class CelebrationUI : Component, IContentCheck
{
    /// <summary>
    /// Joined with the suffixes to name the states: "NewHeroEffect" gives "NewHeroEffectStart" and
    /// "NewHeroEffectEnd". A kind renamed here must be renamed in the animator too.
    /// </summary>
    private const string k_LevelUp = "HeroLevUpEffect";
    private const string k_NewHero = "NewHeroEffect";
    private const string k_NewLocation = "NewLocationEffect";
    private const string k_WeaponUpgrade = "WeaponUpgrEffect";
    private const string k_NewWeapon = "NewWeaponEffect";
    private const string k_Start = "Start";
    private const string k_End = "End";

    /// <summary>The second half of a double click on "buy" must not dismiss what was bought.</summary>
    private const float k_DeafSeconds = 0.4f;

    public Animator Animator = null!;
    public Button ContinueButton = null!;
    public HeroPhotosUI HeroPhotosUI = null!;
    public WeaponPhotosUI WeaponPhotosUI = null!;
    public LocationPhotosUI LocationPhotosUI = null!;
    public Label NameText = null!;
    public Label LevelText = null!;

    private string m_EndState = "";
    private float m_StartTime;

    /// <summary>
    /// Normalized time reaches 1 when the state has played once, so a click alone does not end the
    /// celebration; the closing animation has to finish.
    /// </summary>
    public bool HasEnded => Animator.IsIn(m_EndState) && Animator.NormalizedTime >= 1;

    public void PlayLevelUp(HeroId hero)
    {
        // Stored levels count from 0, so a stored 2 is shown as level 3.
        LevelText.SetNumber(DataStorage.LoadHeroState(hero).GetLevel() + 1);
        PlayHero(k_LevelUp, hero);
    }

    public void PlayNewHero(HeroId hero) => PlayHero(k_NewHero, hero);

    public void PlayWeaponUpgrade(WeaponId weapon) => PlayWeapon(k_WeaponUpgrade, weapon);

    public void PlayNewWeapon(WeaponId weapon) => PlayWeapon(k_NewWeapon, weapon);

    public void PlayNewLocation(MissionLocation location)
    {
        LocationPhotosUI.Refresh(location);
        Play(k_NewLocation, MissionLocalizationHelper.GetLocationName(location));
    }

    public void Check(CheckReport report)
    {
        foreach (var kind in new[] { k_LevelUp, k_NewHero, k_NewLocation, k_WeaponUpgrade, k_NewWeapon })
        {
            Animator.Expect(report, kind + k_Start, kind + k_End);
        }
    }

    protected override void OnCreate() => ContinueButton.AddClickListener(Dismiss);

    private void PlayHero(string kind, HeroId hero)
    {
        HeroPhotosUI.Refresh(hero);
        Play(kind, HeroLocalizationHelper.GetHeroName(hero));
    }

    private void PlayWeapon(string kind, WeaponId weapon)
    {
        WeaponPhotosUI.Refresh(weapon);
        Play(kind, WeaponManager.FindWeapon(weapon).DisplayName);
    }

    private void Play(string kind, string name)
    {
        (m_EndState, m_StartTime) = (kind + k_End, Time.RealNow);
        NameText.Text = name;
        // A trigger stays set until a transition uses it up. One left over on a reused canvas
        // would end the new celebration at once.
        Animator.ResetTrigger(k_End);
        Animator.Play(kind + k_Start);
    }

    private void Dismiss()
    {
        // A click 0.3 seconds after the start is dropped, one after 0.5 seconds counts.
        if (Time.RealNow - m_StartTime >= k_DeafSeconds)
        {
            Animator.SetTrigger(k_End);
        }
    }
}
