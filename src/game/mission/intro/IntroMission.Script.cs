namespace Kestrelvane.Duskwarden.Core;

// The briefing before the landing, and the walk from the landing to the way home.
public sealed partial class IntroMission
{
    public override Routine BeforeLanding_Coroutine()
    {
        AnalyticsManager.IntroStart();
        m_Tentacles.BeforeBorn();
        var loadingScreen = LoadingScreen.Instance;
        loadingScreen.Show();
        loadingScreen.ForceProgress(1);
        yield return Wait.Seconds(1);

        var animations = Game.AnimationManager;
        yield return Wait.Until(() => animations.IsInited);
        loadingScreen.Hide();

        yield return Wait.For(ShowBottomText(I.T(I18Code.INT_Brief_01)));
        SkipButton.Node.SetActive(true);
        foreach (var code in new[] { I18Code.INT_Brief_02, I18Code.INT_Brief_03, I18Code.INT_Brief_04 })
        {
            yield return Wait.For(ShowBottomText(I.T(code)));
        }

        yield return Wait.Seconds(2);
        HeliAnim.SetActive(false);
        Environment.Position = m_EnvironmentPosition;
        Environment.Get<BakeNavMeshOnCreate>()?.Bake();
        LandingParticleSystem.SetActive(true);
    }

    private Routine Script()
    {
        Time.Scale = 1;
        var player = Require<GameplayRecordingPlayer>();
        yield return Wait.Until(() => Heroes.HeroesSpawned);

        var recording = Get<GameplayRecorder>() is { Enabled: true };
        foreach (var hero in Heroes.BothHeroes)
        {
            hero.Require<Shooting>().Disabled = true;
            foreach (var passive in hero.GetAll<PassiveAbility>())
            {
                passive.ForceDeactivate();
                passive.Enabled = false;
            }

            hero.Require<HeroMovement>().HitSoundEnabled = false;
            hero.Require<Health>().DamageModifierFunc = ZeroDamageModifier;
            HideBars(hero);
        }

        Game.CanPause = false;
        if (!recording)
        {
            Game.HideControls();
        }

        yield return Wait.Until(() => Heroes.HeroesLanded);
        if (recording)
        {
            yield break;
        }

        StartSequence(Events());
        yield return Wait.Until(() => player.Finished && m_EventsFinished);

        StartSequence(Darken());
        m_Helicopter.Node.SetActive(true);
        m_Helicopter.StartLanding();

        var light = Game.Light;
        while (light.Intensity > 0)
        {
            Mixer.MasterVolume = light.Intensity;
            yield return Wait.Frame;
        }

        Mixer.MasterVolume = 0;
        foreach (var health in Scenes.FindAll<Health>().Where(health => health.Team == Team.Npc))
        {
            health.TakeDamage(99999, null);
        }

        // The fight ends with the light: no shot or fireball crosses the black while the last words show.
        m_Tentacles.CanShoot = false;
        foreach (var hero in Heroes.BothHeroes)
        {
            hero.Require<Shooting>().Disabled = true;
        }

        SkipButton.Node.SetActive(false);
        yield return Wait.Seconds(1);
        yield return Wait.For(ShowBottomText(I.T(I18Code.INT_Brief_05)));
        EndIntro();
    }

    private Routine Darken()
    {
        var light = Game.Light;

        // Every lamp goes out with the yard, the heroes' own too, or the blackout would leave them standing in their circles of light;
        // and so does whatever shines by itself, such as a flame, a lamp's halo, a firefly or the ring at a hero's feet. Their colours
        // are dimmed, not their strength, which a flickering fire keeps setting.
        var lamps = Scenes.FindAll<Light>().Where(lamp => lamp != light && lamp.Kind != LightKind.Global)
            .Select(lamp => (Lamp: lamp, lamp.Color)).ToList();
        var glows = Scenes.FindAll<Renderer>().Where(glow => !glow.Lit || glow.Additive)
            .Select(glow => (Glow: glow, glow.Color)).ToList();
        Blackout.Color = Color.Clear;
        Blackout.Node.SetActive(true);
        var start = Time.Now;
        var share = 1f;
        while (share > 0)
        {
            share = Math.Max(0, 1 - ((Time.Now - start) / k_DarknessSeconds));
            var dimmed = new Color(share, share, share, 1);
            light.Intensity = share;
            Blackout.Color = new Color(0, 0, 0, 1 - share);
            lamps.ForEach(lamp => lamp.Lamp.Color = lamp.Color * dimmed);
            glows.ForEach(glow => glow.Glow.Color = glow.Color * dimmed);
            if (share > 0)
            {
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>
    /// Types the text word by word with its ticking, then waits for a tap or the confirm key. A tap while it types shows the rest at
    /// once, so a reader can get ahead of the typing; only a later tap closes it.
    /// </summary>
    private Routine ShowBottomText(string text)
    {
        BottomText.MaxVisibleWords = 0;
        BottomText.Text = text;
        ContinueMarker.SetActive(false);
        BottomStripe.SetActive(true);
        var soundLength = TextSound.Length;
        var lastSound = 0f;
        yield return Wait.Frame;

        var words = BottomText.WordCount;
        var nextWord = Time.Now;
        while (BottomText.MaxVisibleWords < words)
        {
            if (Tapped)
            {
                BottomText.MaxVisibleWords = words;
                break;
            }

            if (Time.Now >= nextWord)
            {
                if (Time.Now > lastSound + soundLength)
                {
                    AudioManager.Instance.Play(TextSound, 1);
                    lastSound = Time.Now;
                }

                BottomText.MaxVisibleWords++;
                nextWord = Time.Now + k_WordPeriod;
            }

            yield return Wait.Frame;
        }

        yield return Wait.Frame;
        ContinueMarker.SetActive(true);
        yield return Wait.Until(() => Tapped);
        ContinueMarker.SetActive(false);
        BottomStripe.SetActive(false);
    }

    private static bool Tapped => Input.PointerPressed || Input.GetKeyDown(Key.Enter);
}
