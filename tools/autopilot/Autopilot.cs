namespace Kestrelvane.Duskwarden.Tools;

/// <summary>
/// Plays the mission whose heroes have landed. It knows only what a player sees, and acts only as a player can: with the sticks and
/// the keys.
/// </summary>
public sealed class Autopilot
{
    /// <summary>It reacts about as fast as a person does.</summary>
    private const int k_FramesPerDecision = 8;
    private const float k_StandingDistance = 10;
    private const float k_StandOffSeconds = 10;

    private readonly HeroPilot[] m_Pilots = [new(HeroSide.Left), new(HeroSide.Right)];
    private readonly Sight m_Sight = new();
    private readonly MissionPlanner m_Planner;
    private readonly List<Key> m_HeldKeys = [];
    private readonly GameDriver m_Game;
    private Newcomer? m_Newcomer;
    private bool m_TookLastChance;
    private int m_Frame;

    public Autopilot(GameDriver game)
    {
        m_Game = game;
        m_Planner = new MissionPlanner(m_Sight);
    }

    /// <summary>What it has seen so far.</summary>
    public Sight Sight => m_Sight;

    /// <summary>What the heroes are after, as of the last decision.</summary>
    public IEnumerable<Errand> Errands => m_Pilots.Select(pilot => pilot.Errand);

    /// <summary>Lets go of the controls whenever an enemy is about, to show what that costs.</summary>
    public bool StandsInFights { get; init; }

    /// <summary>Plays the sticks as someone new to the game does, to show what the first missions ask of a person.</summary>
    public bool PlaysAsNewcomer
    {
        get => m_Newcomer is not null;
        init => m_Newcomer = value ? new Newcomer() : null;
    }

    /// <summary>Plays until the victory or the defeat screen is up, or two minutes pass without progress.</summary>
    /// <param name="afterFrame">For pictures and measurements.</param>
    public MissionReport Play(Action? afterFrame = null)
    {
        using var log = new MissionLog();
        var mission = Game.Instance;
        var stalled = false;
        while (!stalled && !mission.VictoryUI.Node.IsActive && (!mission.DefeatUI.Node.IsActive || TakeLastChance()))
        {
            Steer();
            m_Game.Step();
            afterFrame?.Invoke();
            stalled = m_Frame % (int)Time.LogicRate == 0 && log.HasStalled();
        }

        LetGo();
        var ending = mission.DefeatUI.Node.IsActive ? MissionResult.Defeat : MissionResult.Victory;
        return log.Report(stalled ? MissionResult.Stalled : ending) with { BoughtRevival = m_TookLastChance };
    }

    /// <summary>
    /// A newcomer who can pay buys the defeat screen's revival, as people do the first time, and plays on from where the heroes
    /// fell. The autopilot takes its defeats as they come.
    /// </summary>
    private bool TakeLastChance()
    {
        LetGo();
        if (m_Newcomer is null || m_TookLastChance || CurrencyManager.Instance.CoinCount < Economy.Current.RevivalCoins)
        {
            return false;
        }

        m_TookLastChance = true;
        m_Game.Click("ReviveByCoins");
        m_Game.StepUntil(() => !Game.Instance.DefeatUI.Node.IsActive, "the revival", 5);
        return true;
    }

    /// <summary>Works the controls for the next frame, for a caller that runs the frames itself.</summary>
    public void Steer()
    {
        LetGo();
        var decides = m_Frame++ % (m_Newcomer is null ? k_FramesPerDecision : Newcomer.FramesPerDecision) == 0;
        if (!Game.Instance.InProgress)
        {
            Press(decides && BoxOpeningUI.Instance.IsShowing ? [Key.Enter] : []);
            return;
        }

        if (decides)
        {
            m_Sight.Look();
        }

        if (StandsInFights && IsFightGoingOn())
        {
            return;
        }

        foreach (var pilot in m_Pilots)
        {
            if (decides)
            {
                pilot.Decide(m_Planner.Plan(pilot, (float)k_FramesPerDecision / Time.LogicRate), m_Sight);
                Press(m_Newcomer is null ? pilot.WantedKeys() : Newcomer.Keys(pilot.WantedKeys()));
            }
            else
            {
                pilot.CarryOn();
            }
        }

        if (m_Newcomer is { } newcomer)
        {
            var fighting = IsFightGoingOn();
            SetAxes(newcomer.Steer(HeroSide.Left, m_Pilots[0].Stick, fighting), newcomer.Steer(HeroSide.Right, m_Pilots[1].Stick, fighting));
            return;
        }

        SetAxes(m_Pilots[0].Stick, m_Pilots[1].Stick);
    }

    public void LetGo()
    {
        SetAxes(Vector2.Zero, Vector2.Zero);
        m_HeldKeys.ForEach(m_Game.ReleaseKey);
        m_HeldKeys.Clear();
    }

    /// <summary>Prints, once a second of play, the time, the enemies about and what the heroes are after.</summary>
    public void Trace()
    {
        if (Time.FrameCount % Time.LogicRate == 0)
        {
            Console.WriteLine($"{Game.Instance.GameTime,4:0} s, {Game.Instance.EnemyManager.EnemyCount} enemies. {this}");
        }
    }

    /// <summary>Where each hero is and what it is after.</summary>
    public override string ToString() => $"{m_Pilots[0]}; {m_Pilots[1]}";

    /// <summary>An enemy that neither comes nor can be shot at is no fight: somebody has to go and get it.</summary>
    private bool IsFightGoingOn() =>
        m_Pilots.Any(pilot => m_Planner.FindEnemy(pilot.Hero.Position, k_StandingDistance) is not null)
        && Health.All.Any(health => health.LastInstigator is not null && Time.Now < health.LastDamageTime + k_StandOffSeconds);

    private void SetAxes(Vector2 left, Vector2 right)
    {
        m_Game.SetAxis("Horizontal2", left.X);
        m_Game.SetAxis("Vertical2", left.Y);
        m_Game.SetAxis("Horizontal", right.X);
        m_Game.SetAxis("Vertical", right.Y);
    }

    private void Press(IEnumerable<Key> keys)
    {
        m_HeldKeys.AddRange(keys);
        m_HeldKeys.ForEach(m_Game.HoldKey);
    }
}
