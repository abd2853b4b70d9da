namespace Kestrelvane.Duskwarden.Tools;

// The time between two inputs. Chance alone wins no mission, so the autopilot plays a stretch of it now and then.
public sealed partial class Sitting
{
    private const int k_LongestStretchSeconds = 90;
    private const double k_ShareOfPilotedMissions = 0.4;

    /// <summary>A button that confirms a purchase takes no click at first.</summary>
    private const int k_FramesToSettle = 13;
    private const float k_VideoSeconds = 11;

    private static readonly int[] s_PauseFrames = [0, 0, 0, 0, 1, 1, 2, 4, 6, 20];

    private Game? m_PilotedMission;
    private Autopilot? m_Pilot;

    private static int ControlCount => UiSystem.Entries.Count(entry => entry.Component is Pressable);

    private static bool IsVideoUp => Scenes.Find<VideoCard>() is not null;

    private static bool IsInPlay =>
        Game.Exists && Game.Instance is { Mode: not null, InProgress: true, Paused: false } && !Scenes.IsLoading;

    /// <summary>Changes when a hero falls or rises and as the mission ends, which are the moments for the monkey to be back.</summary>
    private static (int Fallen, bool CanPause, bool IsWon) Situation =>
        (Game.Instance.HeroManager.DeadCount, Game.Instance.CanPause, Game.Instance.Mode!.Progress >= 1);

    private void Linger(bool hasScreenChanged)
    {
        if (IsInPlay && m_PilotedMission != Game.Instance)
        {
            m_PilotedMission = Game.Instance;
            m_Pilot = m_Random.Chance(k_ShareOfPilotedMissions) ? new Autopilot(m_Game) { StandsInFights = m_Random.Chance(0.5) } : null;
        }

        if (IsInPlay && m_Pilot is not null && Situation is (0, true, false) && m_Random.Chance(0.7))
        {
            PlayOn(m_Pilot, m_Random.Next(k_LongestStretchSeconds * Time.LogicRate));
        }
        else if (IsVideoUp && m_Random.Chance(0.4))
        {
            m_Game.StepLate(k_VideoSeconds);
        }
        else
        {
            m_Game.Step(hasScreenChanged && m_Random.Chance(0.7) ? k_FramesToSettle : m_Random.Pick(s_PauseFrames));
        }
    }

    private void PlayOn(Autopilot pilot, int frames)
    {
        Write("play on");
        m_Monkey.LetGo();
        for (var atStart = Situation; frames > 0 && IsInPlay && Situation == atStart; frames--)
        {
            pilot.Steer();
            m_Game.Step();
        }

        pilot.LetGo();
    }
}
