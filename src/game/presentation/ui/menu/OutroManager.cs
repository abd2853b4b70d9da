namespace Kestrelvane.Duskwarden.UI;

/// <summary>
/// The end of the campaign at headquarters: every hero on parade, the colonel dancing, the credits and their music. It plays by itself
/// on the first visit after the colonel's closing monologue, and a toggle brings it back on every visit once the last portal is shut.
/// </summary>
public sealed class OutroManager : Component
{
    private const string k_ColonelIdle = "Idle1";
    private const float k_ToggleDelay = 5;

    public Button ToggleOutroButton = null!;
    public Node OutroParent = null!;
    public OutroHeroPosition[] HeroPositions = [];
    public SkeletonAnimation Colonel = null!;
    public AudioSource OutroMusic = null!;

    /// <summary>The headquarters' own music, which makes way for the outro's.</summary>
    public AudioSource? MenuMusic;

    /// <summary>The heroes who join the parade with empty hands.</summary>
    public HeroId[] DisableWeaponsOnTheseHeroes = [];

    public Node Credits = null!;
    public string AnimationName = "Walk";
    public string ColonelAnimationName = "Talking";

    public bool IsOutroRunning => OutroParent.IsAlive() && OutroParent.ActiveSelf;

    private static MainMenuScreen Menu => MainMenuScreen.Instance;

    private static MainMenuDialogueManager Dialogues => MainMenuDialogueManager.Instance;

    public void ToggleOutro()
    {
        OutroParent.SetActive(!OutroParent.ActiveSelf);
        if (IsOutroRunning)
        {
            Dialogues.Disable();
            LineUp();
            SetMusic(outro: true);
            ColonelDance();
        }
        else
        {
            Dialogues.EnableIfAllowed();
            Menu.DisableNonSelectedHeroes();
            ColonelIdle();
            SetMusic(outro: false);
            foreach (var figure in Menu.Heroes)
            {
                figure.Require<EnableWeaponInMenu>().Refresh();
            }
        }
    }

    public void ActivateToggleButton() => ToggleOutroButton.Node.SetActive(true);

    public void ColonelDance()
    {
        Credits.SetActive(true);
        Colonel.State.SetAnimation(0, ColonelAnimationName, loop: true);
    }

    public void ColonelIdle()
    {
        Credits.SetActive(false);
        Colonel.State.SetAnimation(0, k_ColonelIdle, loop: true);
    }

    public void RefreshWeapons()
    {
        foreach (var figure in Menu.Heroes)
        {
            var weapon = figure.Require<EnableWeaponInMenu>();
            if (DisableWeaponsOnTheseHeroes.Contains(figure.Hero))
            {
                weapon.DisableWeapon();
            }
            else
            {
                weapon.Refresh();
            }
        }
    }

    protected override void OnCreate()
    {
        OutroParent.SetActive(false);
        ToggleOutroButton.Node.SetActive(false);
    }

    protected override void OnActivate()
    {
        Menu.Refreshed += PlaceHeroesAgain;
        ToggleOutroButton.AddClickListener(ToggleOutro);
        OptionsUI.Closed += KeepDialoguesOff;
    }

    protected override void OnDeactivate()
    {
        Menu.Refreshed -= PlaceHeroesAgain;
        ToggleOutroButton.RemoveClickListener(ToggleOutro);
        OptionsUI.Closed -= KeepDialoguesOff;
    }

    protected override void OnFirstFrame() => StartSequence(Begin());

    private Routine Begin()
    {
        SetMusic(outro: false);
        var justFinished = Dialogues.GameEndMonologueTriggered;
        if (justFinished)
        {
            ToggleOutro();
            LineUp();
            ColonelIdle();

            // The closing lines are forced, so they are said although the outro has switched the colonel's bubbles off.
            yield return Wait.While(() => Dialogues.IsSomethingShowing || Dialogues.IsSomethingEnqueued);
            ColonelDance();
        }

        if (!PortalManager.IsPortalClosed(FinalBossDevelopmentStage.Stage3))
        {
            yield break;
        }

        if (justFinished)
        {
            LineUp();
            CallLater(ActivateToggleButton, k_ToggleDelay);
        }
        else
        {
            ActivateToggleButton();
        }
    }

    /// <summary>A new animation puts the weapons of the rig back, so the empty hands follow every placing.</summary>
    private void LineUp()
    {
        Menu.EnableAllHeroes(HeroPositions, AnimationName);
        RefreshWeapons();
    }

    private void SetMusic(bool outro)
    {
        if (outro)
        {
            MenuMusic?.Stop();
            OutroMusic.Play();
        }
        else
        {
            OutroMusic.Stop();
            if (MenuMusic is { IsPlaying: false } music && music.Node.IsActive)
            {
                music.Play();
            }
        }
    }

    private void PlaceHeroesAgain()
    {
        if (IsOutroRunning)
        {
            LineUp();
        }
    }

    private void KeepDialoguesOff()
    {
        if (IsOutroRunning)
        {
            Dialogues.Disable();
        }
    }
}
