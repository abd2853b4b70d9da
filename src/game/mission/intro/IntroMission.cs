namespace Kestrelvane.Duskwarden.Core;

/// <summary>Directs the scripted first mission: the briefing, the landing, the recorded walk with its talk, the darkness and the way home.</summary>
public sealed partial class IntroMission : IntroManager
{
    private const float k_HitSoundPeriod = 5;
    private const float k_LineSeconds = 4.5f;
    private const float k_DarknessSeconds = 3;
    private const float k_WordPeriod = 0.1f;
    private const float k_Away = -1000;

    /// <summary>The seconds of physics steps after the landing at which the scripted events run.</summary>
    public float[] EventTimes = [];

    /// <summary>The arrival shown during the briefing.</summary>
    public Node HeliAnim = null!;

    /// <summary>The room's surroundings, moved away while the briefing shows.</summary>
    public Node Environment = null!;

    public Node Door = null!;
    public Node Teleport = null!;
    public Node Switch = null!;
    public AudioClip ToaBornSound = null!;
    public AudioClip TextSound = null!;
    public Label BottomText = null!;
    public Node BottomStripe = null!;

    /// <summary>Tells that a typed-out line waits for a tap.</summary>
    public Node ContinueMarker = null!;
    public Button SkipButton = null!;

    /// <summary>Covers the world, and leaves the stripe and its text, as the darkness falls.</summary>
    public Image Blackout = null!;
    public Node LandingParticleSystem = null!;

    private bool m_EventsFinished;
    private Helicopter m_Helicopter = null!;
    private Tentacles m_Tentacles = null!;
    private float m_LastHitSound = float.NegativeInfinity;
    private Vector2 m_EnvironmentPosition;

    private static Game Game => Game.Instance;

    private static HeroManager Heroes => Game.Instance.HeroManager;

    public static int ZeroDamageModifier(int damage) => 0;

    public static void HideBars(Node node)
    {
        // A bar shows itself again at its next value, so its sprites are switched off instead.
        foreach (var bar in node.GetAllInChildren<ValueBar>(includeInactive: true))
        {
            bar.Hide();
        }
    }

    /// <summary>Shown at once in the right bubble; the speech-bubble option may hide it.</summary>
    public static void SayTang(I18Code code, float duration = k_LineSeconds) => SayTang(I.T(code), duration);

    public static void SayTang(string text, float duration = k_LineSeconds) =>
        DialogueManager.Instance.ForceShowText(HeroSide.Right, HeroId.Tang06, text, duration, forceShow: false);

    public static void SayReplay(I18Code code, float duration = k_LineSeconds) => SayReplay(I.T(code), duration);

    public static void SayReplay(string text, float duration = k_LineSeconds) =>
        DialogueManager.Instance.ForceShowText(HeroSide.Left, HeroId.Replay04, text, duration, forceShow: false);

    public void SkipIntro()
    {
        AnalyticsManager.IntroSkip();
        LevelManager.LoadMainMenu();
    }

    public static void EndIntro() => LevelManager.LoadMainMenu();

    protected override void OnCreate()
    {
        base.OnCreate();
        DialogueManager.Instance.Disabled = true;

        m_Helicopter = Heroes.CreateHelicopter();
        m_Helicopter.Position = new Vector2(0, 3.5f);
        m_Helicopter.Node.SetActive(false);

        BottomStripe.SetActive(false);
        SkipButton.Node.SetActive(false);
        Scenes.Find<Hud>(includeInactive: true)?.Hide();
        Game.ProgressBar.Node.SetActive(false);
        foreach (var map in Scenes.FindAll<LevelMapUI>(includeInactive: true))
        {
            map.Node.SetActive(false);
        }

        foreach (var slot in Scenes.FindAll<AbilityIconSlot>(includeInactive: true))
        {
            slot.Node.Destroy();
        }

        foreach (var bar in Scenes.FindAll<ValueBar>(includeInactive: true))
        {
            bar.Hide();
        }

        foreach (var pad in Scenes.FindAll<Teleport>(includeInactive: true))
        {
            pad.Init();
        }

        if (Teleport.Get<Teleport>()?.Other is { } partner)
        {
            partner.Disabled = true;
        }

        HeliAnim.SetActive(true);
        Environment.SetActive(true);
        m_EnvironmentPosition = Environment.Position;
        Environment.Position = new Vector2(k_Away, m_EnvironmentPosition.Y);

        m_Tentacles = Scenes.Find<Tentacles>(includeInactive: true)!;
        m_Tentacles.Invincible = true;
        m_Tentacles.CanShoot = false;
        m_Tentacles.IsIntro = true;
    }

    protected override void OnActivate()
    {
        SkipButton.Clicked.Add(SkipIntro);
        Health.EnemyCreated += HideEnemyBars;
        Health.HeroHit += PlayHeroHitSound;
    }

    protected override void OnDeactivate()
    {
        SkipButton.Clicked.Remove(SkipIntro);
        Health.EnemyCreated -= HideEnemyBars;
        Health.HeroHit -= PlayHeroHitSound;
    }

    protected override void OnFirstFrame() => StartSequence(Script());

    /// <summary>The intro's enemies also leave nothing behind: a new player's purse starts at headquarters.</summary>
    private static void HideEnemyBars(Health enemy)
    {
        HideBars(enemy.Node);
        if (enemy.Get<DropLootOnDeath>() is { } loot)
        {
            loot.Enabled = false;
        }
    }

    private void PlayHeroHitSound(Health hero)
    {
        if (Time.Now >= m_LastHitSound + k_HitSoundPeriod && hero.Get<Audio>() is { } audio)
        {
            m_LastHitSound = Time.Now;
            audio.PlayHitSound();
        }
    }
}
