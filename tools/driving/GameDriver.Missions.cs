namespace Kestrelvane.Duskwarden.Tools;

// Short cuts to the places where most scenarios begin.
public sealed partial class GameDriver
{
    /// <summary>Starts the game as a player does, and waits until headquarters is on the screen. A new player's intro is skipped.</summary>
    public void BootToMenu()
    {
        Scenes.Load(SceneNames.Loader);
        StepUntil(() => IntroManager.Exists || IsMenuShown, "the intro or the menu");
        if (IntroManager.Exists)
        {
            SkipIntro();
        }

        WaitForMenu();
    }

    /// <summary>Taps the first briefing text away, which the skip button waits for, and presses that button.</summary>
    public void SkipIntro()
    {
        var intro = (IntroMission)IntroManager.Instance;
        StepUntil(
            () =>
            {
                if (intro.BottomStripe.IsActive && intro.BottomText.MaxVisibleWords >= intro.BottomText.WordCount)
                {
                    PressKey(Key.Enter);
                }

                return intro.SkipButton.Node.IsActive;
            },
            "the skip button");
        Click(intro.SkipButton);
    }

    private static bool IsMenuShown => Scenes.ActiveName == SceneNames.MainMenu && !LoadingScreen.IsVisible;

    public void WaitForMenu()
    {
        StepUntil(() => IsMenuShown, "the menu");
    }

    /// <summary>Plays a mission up to the moment when the heroes have landed, without going through the menu.</summary>
    public Game StartMission(MissionSetup? setup = null)
    {
        LoadMission(setup);
        return WaitForLanding();
    }

    /// <summary>Stores a mission as chosen and starts loading it. No frame runs.</summary>
    public void LoadMission(MissionSetup? setup = null)
    {
        setup ??= new MissionSetup();
        Choose(setup.LeftHero, setup.RightHero);
        OperationData operation = DataStorage.LoadOperationState(setup.Location);
        DataStorage.SaveOperationState(operation with { UnlockedBf = true, MedalCount = setup.Medals ?? operation.MedalCount });
        DataStorage.SaveCurrentMission(new MissionData { Location = setup.Location, Goal = setup.Goal, Seed = setup.Seed });
        MissionManager.SelectLocation(setup.Location);
        MissionManager.SelectDuration(setup.Duration);

        if (!LoadingScreen.Exists)
        {
            Content.Load<Template>("ui/loading/screen").Instantiate();
        }

        LevelManager.LoadGeneratedLevel();
    }

    /// <summary>Plays a scene that brings a level of its own, up to the heroes' landing.</summary>
    public Game StartScene(string name)
    {
        Scenes.Load(name);
        return WaitForLanding();
    }

    /// <summary>Waits until the heroes of the mission that is loading stand on the ground and its game mode runs.</summary>
    public Game WaitForLanding()
    {
        StepUntil(() => !Scenes.IsLoading && Game.Exists && Game.Instance is { TimerRunning: true, Mode: not null }, "the heroes to land");
        return Game.Instance;
    }

    private static void Choose(HeroId left, HeroId right)
    {
        foreach (HeroData hero in new[] { left, right }.Select(DataStorage.LoadHeroState).Where(hero => hero.IsLocked))
        {
            DataStorage.SaveHeroState(hero with { IsLocked = false });
        }

        (TeamManager.BlueHero, TeamManager.GreenHero) = (left, right);
    }
}
