/*
 * Handles the two ways to lose a mission: heroes beyond revival, or a dead hostage. The callbacks
 * only set a flag and aim the camera; CheckMission reads the flags at its next pass and runs
 * ShowDefeatScreen_Coroutine. That either revives the heroes, so the mission loop goes on, or sets
 * the Defeat state, which the loop ends on.
 */
namespace Kestrelvane.Duskwarden.Core;

// Defeat, and the one last chance of a mission.
public sealed partial class Game
{
    private const float k_DefeatScreenDelay = 3;
    private const float k_FallenHeroViewSize = 3;
    private const float k_FallenHostageViewSize = 2;

    private bool m_HeroesDiedUnreviveably;
    private bool m_HostageDied;
    private bool m_LastChance = true;

    public override void OnRevivalFailed()
    {
        m_HeroesDiedUnreviveably = true;
        var fallen = HeroManager.BothHeroes.Where(hero => hero.Require<Health>().IsDead).ToArray();
        if (fallen.Length > 0)
        {
            TopDownCamera.ForceTarget(fallen[Rng.Range(0, fallen.Length)].Position, k_FallenHeroViewSize);
        }
    }

    public override void OnHostageDied(Vector2 position)
    {
        TopDownCamera.ForceTarget(position, k_FallenHostageViewSize);
        m_HostageDied = true;
    }

    public override void SendDefeatAnalyticsEvent()
    {
        // The mode is null until the landing light has faded in, so leaving earlier sends no
        // event.
        if (m_GameMode != null)
        {
            AnalyticsManager.MissionDefeat(MissionInfo, GameTime, m_GameMode.Progress, HeroManager.HeroIds);
        }
    }

    public override void SendRetreatAnalyticsEvent()
    {
        if (m_GameMode != null)
        {
            AnalyticsManager.MissionRetreat(MissionInfo, GameTime, m_GameMode.Progress, HeroManager.HeroIds);
        }
    }

    private Routine ShowDefeatScreen_Coroutine(IGameMode mode)
    {
        // Keeps TogglePause from opening the menu during the wait; only a revival allows it again.
        CanPause = false;
        UIManager.HidePauseMenu();
        HideControls();
        yield return Wait.RealSeconds(k_DefeatScreenDelay);

        // A hostage can still die during the wait, and no revival would make up for that.
        Pause();
        DefeatUI.Show(m_LastChance && !m_HostageDied);
        // Cleared as soon as it has been offered, taken or not, so a second defeat in the same
        // mission shows the screen without it.
        m_LastChance = false;
        yield return Wait.While(() => DefeatUI.Node.ActiveSelf);

        if (DefeatUI.CanRevive)
        {
            TakeLastChance(mode);
        }
        else
        {
            State = MissionState.Defeat;
        }
    }

    private void TakeLastChance(IGameMode mode)
    {
        Unpause();
        AnalyticsManager.MissionRevival(MissionInfo, GameTime, mode.Progress, DefeatUI.ReviveSource);
        TopDownCamera.UseForcedTarget = false;
        // Left set, this would bring the defeat screen back at the next check.
        m_HeroesDiedUnreviveably = false;
        RevivalManager.LastChance(CombatBalance.Current.RevivalsAfterLastChance);
        HeroManager.Revive((int)HeroSide.Left);
        HeroManager.Revive((int)HeroSide.Right);
        CanPause = true;
    }
}
