/*
 * Receives dialogue events from the game and does nothing with them; IsShowing and
 * CanEitherSideTrigger report false.
 */
namespace Kestrelvane.Duskwarden.Dialogues;

public sealed class DialogueManager : Singleton<DialogueManager>
{
    public bool IsShowing => false;

    public static void Trigger(InGameDialogueTrigger trigger, Node? hero, float minTime) { }

    public static bool CanEitherSideTrigger(InGameDialogueTrigger trigger) => false;

    public void OnVictory(MissionPrimaryGoal goal) { }

    public void OnBossSeen(Node hero) { }

    public void OnBossKilled() { }
    public void OnTooManyEnemies() { }
    public void DoorsOpenedInLargeRoom() { }
    public void EnemiesLeftInRoom() { }
    /// <summary>
    /// Answers true for any hint type, unlike CanEitherSideTrigger, which turns down any trigger.
    /// </summary>
    public bool OnTaskHintNeeded(TaskHintType type) => true;

    public void OnReloading(Node hero) { }

    public void OnMiaFollowingHero(Node hero) { }

    public void OnNeedsBuff(HeroSide side) { }
}
