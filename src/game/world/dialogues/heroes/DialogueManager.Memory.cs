namespace Kestrelvane.Duskwarden.Dialogues;

// What is said only once in a lifetime: the remarks on props and on new kinds of enemy.
public sealed partial class DialogueManager
{
    private const float k_SilenceBeforeRemark = 3;

    private InGameDialogueData m_DialogueData = new();
    private EnemyId? m_NewEnemy;
    private bool m_NewEnemyKilledMessageShown;

    /// <summary>A hero has come upon a prop. Safe to call in a scene without speech.</summary>
    public static void Trigger(InGameDialogueTrigger trigger, Node? hero, float minTimeSinceLastMessage = k_SilenceBeforeRemark)
    {
        if (Exists)
        {
            Instance.DoTrigger(trigger, hero, minTimeSinceLastMessage);
        }
    }

    /// <summary>False once both sides have had their say, when the prop can stop looking out for them.</summary>
    public static bool CanEitherSideTrigger(InGameDialogueTrigger trigger) =>
        Exists && !(Instance.m_DialogueData.Left.Contains((int)trigger) && Instance.m_DialogueData.Right.Contains((int)trigger));

    private void LoadMemory()
    {
        var stored = DataStorage.LoadInGameDialogueData();
        m_DialogueData = new() { Left = stored.Left ?? [], Right = stored.Right ?? [], Seen = stored.Seen ?? [] };
    }

    private void SaveMemory() => DataStorage.SaveInGameDialogueData(m_DialogueData);

    private void DoTrigger(InGameDialogueTrigger trigger, Node? hero, float minTimeSinceLastMessage)
    {
        if (Disabled || !m_LevelEnterMessagesShown || Time.Now < m_LastMessageEndTime + minTimeSinceLastMessage || !IsHero(hero))
        {
            return;
        }

        var said = Heroes.IsLeftHero(hero) ? m_DialogueData.Left : m_DialogueData.Right;
        if (!said.Contains((int)trigger))
        {
            Say(hero!, HeroLines.About(trigger));
            said.Add((int)trigger);
        }
    }

    // Only one kind is new in a mission; the others keep their surprise for a later one.
    private void OnEnemyCreated(Health enemy)
    {
        if (m_NewEnemy is not null || enemy.EnemyId is not { } kind || EnemyUtils.IsBoss(kind) || m_DialogueData.Seen.Contains((int)kind))
        {
            return;
        }

        m_DialogueData.Seen.Add((int)kind);
        m_NewEnemy = kind;
        if (Heroes.FindClosestAliveHero(enemy.Position) is { } hero)
        {
            Say(hero, "NewEnm");
        }
    }

    private void OnSomeoneDied(Health victim)
    {
        if (!m_NewEnemyKilledMessageShown && m_NewEnemy is not null && victim.EnemyId == m_NewEnemy)
        {
            m_NewEnemyKilledMessageShown = true;
            if (IsHero(victim.LastInstigator))
            {
                Say(victim.LastInstigator!, "NewEnmKll");
            }
        }
    }
}
