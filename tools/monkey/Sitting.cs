/*
 * Plays a seeded session: Play stores the player's records, loads the first scene and takes turns,
 * while the driver's Stepped event has Observe run the ledger and the watchdog and count events. A
 * DriverException raised during this ends the session, and Describe prints the latest journal
 * entries with a command to repeat it. The event and control counts go into the report either way.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>One run of the game under the monkey, from its launch to the closing of its window. It ends at the first fault.</summary>
public sealed partial class Sitting
{
    private const int k_InputsShownOfAFault = 14;
    private const int k_InputsPerWayHome = 200;
    private const int k_InputsPerDrawing = 120;

    private readonly GameDriver m_Game;
    private readonly Random m_Random;
    private readonly Monkey m_Monkey;
    private readonly Ledger m_Ledger;
    private readonly Watchdog m_Watchdog;
    private readonly ControlTally m_Tally = new();
    private readonly FrameRenderer m_Renderer = new();
    private readonly List<string> m_Journal = [];
    private readonly Dictionary<string, int> m_Events = [];
    private readonly HashSet<string> m_Ongoing = [];
    private readonly int m_Seed;
    private SavedPlayer m_Player;

    /// <summary>
    /// The monkey and this class draw from the same Random, so adding, dropping or reordering a
    /// single draw changes what a given seed plays from there on.
    /// </summary>
    public Sitting(GameDriver game, int seed)
    {
        (m_Game, m_Random, m_Seed) = (game, new Random(seed), seed);
        (m_Monkey, m_Ledger, m_Watchdog) = (new Monkey(game, m_Random, m_Tally), new Ledger(Count), new Watchdog(game));
        m_Monkey.Acting += Write;
        m_Ledger.Charged += m_Tally.NoteCharge;
        game.Stepped += Observe;
    }

    /// <summary>Prints every input, and not just the last ones before a fault.</summary>
    public bool Trace { get; init; }

    /// <summary>A folder for a picture of a fault.</summary>
    public string? Shots { get; init; }

    /// <summary>
    /// Catches only DriverException; other exceptions leave the method without a report. The
    /// reported inputs are completed turns, so the turn that failed is not among them.
    /// </summary>
    public SittingReport Play(SavedPlayer player, int inputs)
    {
        (int made, int faults) = (0, 0);
        m_Player = player;
        try
        {
            SavedPlayers.Store(player, m_Random);
            Scenes.Load(SceneNames.Loader);
            for (; made < inputs; made++)
            {
                TakeTurn();
            }

            // Shutting down inside the try lets errors logged while closing still count as a
            // fault, and the saved state is compared only after that.
            Engine.Shutdown();
            m_Game.FailOnErrors();
            m_Ledger.CheckSaved();
        }
        catch (DriverException exception)
        {
            faults++;
            Describe(exception, made);
        }

        return new SittingReport(made, Time.FrameCount, faults, m_Events, m_Tally.Counts);
    }

    private void TakeTurn()
    {
        m_Ledger.TakeStock();
        // Taken before the input, so that a different number afterwards tells Linger that the
        // screen has changed. A screen with equally many controls goes unnoticed.
        int controls = ControlCount;
        m_Monkey.Act();
        Linger(hasScreenChanged: ControlCount != controls);
        // True in one turn out of 120 on average, not at fixed intervals.
        if (m_Random.Next(k_InputsPerDrawing) == 0)
        {
            m_Renderer.Draw();
            m_Tally.Survey();
        }

        if (m_Random.Next(k_InputsPerWayHome) == 0)
        {
            Write("look for the way home");
            // Keys or buttons still held from the last input would otherwise carry over into the
            // walk. A walk that finds no way out throws, which ends the sitting as a fault.
            m_Monkey.LetGo();
            WayHome.Walk(m_Game, byMouse: m_Random.Chance(0.5));
            Count("waysHome");
        }
    }

    private void Observe()
    {
        m_Ledger.Follow(m_Monkey.IsRepeating);
        m_Watchdog.Watch();
        CountStart("missions", Game.Exists);
        CountStart("defeats", Game.Exists && Game.Instance.DefeatUI.Node.IsActive);
        CountStart("videos", IsVideoUp);
        CountStart("boxes", !Game.Exists && BoxOpeningUI.Exists && BoxOpeningUI.Instance.IsShowing);
        CountStart("bossBoxes", Game.Exists && BoxOpeningUI.Instance.IsShowing);
    }

    /// <summary>
    /// Counts beginnings, not frames: a video that stays up for 300 frames adds one, and the next
    /// adds another only if a frame without a video came between.
    /// </summary>
    private void CountStart(string name, bool isOngoing)
    {
        if (!isOngoing)
        {
            m_Ongoing.Remove(name);
        }
        else if (m_Ongoing.Add(name))
        {
            Count(name);
        }
    }

    private void Count(string name)
    {
        m_Events[name] = m_Events.GetValueOrDefault(name) + 1;
        Write($"({name}: {m_Events[name]})");
    }

    private void Write(string entry)
    {
        m_Journal.Add($"  {Time.FrameCount,6} {entry}");
        if (Trace)
        {
            Console.WriteLine(m_Journal[^1]);
        }
    }

    private void Describe(DriverException fault, int input)
    {
        Console.WriteLine(string.Join('\n', m_Journal.TakeLast(k_InputsShownOfAFault)));
        Console.WriteLine($"At input {input}, frame {Time.FrameCount}, in '{Scenes.ActiveName}': {fault.Message}");
        Console.WriteLine($"To be clicked: {string.Join(", ", m_Game.ClickableButtons().Select(control => control.Node))}");
        // The index starts at 0, so a fault in turn 41 takes 42 inputs to reach again.
        Console.WriteLine($"To see it again: ./dev monkey --seed {m_Seed} --player {m_Player} --inputs {input + 1} --trace");
        if (Shots is not null)
        {
            m_Game.Screenshot(Path.Combine(Shots, "fault.png"));
        }
    }
}
