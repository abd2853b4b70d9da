namespace Kestrelvane.Duskwarden.Dialogues;

// What the heroes say about the course of the mission.
public sealed partial class DialogueManager
{
    private const float k_VictoryLineSeconds = 5.5f;
    private const float k_StartDelay = 1;
    private const float k_StartLineChance = 0.3f;
    private const float k_EvenChance = 0.5f;
    private const float k_Hurt = 0.5f;
    private const float k_BadlyHurt = 0.2f;
    private const float k_NearlyDead = 0.1f;

    private bool m_ArmingTaught;

    public void OnBossKilled()
    {
        if (Heroes.AliveHeroes is { Count: > 0 } alive)
        {
            Say(alive[Rng.Range(0, alive.Count)], "BossKill");
        }
    }

    public void OnBossSeen(Node hero) => Say(hero, "SeeBoss");

    public void OnReloading(Node hero)
    {
        if (CanEnqueueNewMessage)
        {
            Say(hero, "Reload");
        }
    }

    public void OnMiaFollowingHero(Node hero)
    {
        if (m_EnqueuedMessages.Count == 0)
        {
            Say(hero, "MIAFlwng");
        }
    }

    public void OnNeedsBuff(HeroSide side)
    {
        if (CanEnqueueNewMessage && Rng.Value < k_EvenChance)
        {
            EnqueueMessageWithCodeSuffix(side, "BuffPsbl");
        }
    }

    /// <summary>The hero who called for a drop says why none comes. An answer to a key, so it is said at once rather than queued.</summary>
    public void OnDropRefused(HeroSide side, string code) => AnswerKey(side, code);

    /// <summary>The grenade key was pressed with no target in sight for either hero; one of them says why nothing flew.</summary>
    public void OnNothingToThrowAt(HeroSide side) => AnswerKey(side, "GrnNoTgt");

    /// <summary>
    /// The first charge of a mission is down and waits for the other hero to arm it: the hero who laid it says so, once a mission,
    /// since the one who laid it cannot arm it and a newcomer does not guess that.
    /// </summary>
    public void OnChargeWaitsForPartner(HeroSide side)
    {
        if (!m_ArmingTaught)
        {
            m_ArmingTaught = true;
            AnswerKey(side, "TNTArm");
        }
    }

    // An answer to what the player did, so it is said at once rather than queued.
    private void AnswerKey(HeroSide side, string code)
    {
        if (!Disabled && !IsShowingCode(side, code))
        {
            ShowText(side, I.T(HeroLines.KeyOf(side, code)), k_LineSeconds, forceShow: false);
        }
    }

    private bool IsShowingCode(HeroSide side, string code) =>
        (side == HeroSide.Left ? Left : Right).Node.ActiveSelf
        && (side == HeroSide.Left ? LeftText : RightText).Text == I.T(HeroLines.KeyOf(side, code));

    public void OnTooManyEnemies()
    {
        if (CanEnqueueNewMessage)
        {
            EnqueueMessageWithCodeSuffix(GetRandomHeroSide(), "TooMnEn");
        }
    }

    public void EnemiesLeftInRoom()
    {
        if (CanEnqueueNewMessage)
        {
            EnqueueMessageWithCodeSuffix(GetRandomHeroSide(), "ScsRmgEn1");
            EnqueueMessageWithCodeSuffix(GetRandomHeroSide(), "ScsRmgEn2");
        }
    }

    public void DoorsOpenedInLargeRoom()
    {
        if (CanEnqueueNewMessage)
        {
            SayPair(GetRandomHeroSide(), "ScsDrOpn");
        }
    }

    /// <summary>False when the hint cannot be given now, and is worth asking for again.</summary>
    public bool OnTaskHintNeeded(TaskHintType type)
    {
        if (Heroes.GetRandomTargetForNpc() is not { } speaker)
        {
            return false;
        }

        if (m_EnqueuedMessages.Count > 0)
        {
            // How to beat an idol is worth more than any remark waiting its turn; other hints wait for a quiet moment.
            if (type != TaskHintType.Idols)
            {
                return false;
            }

            m_EnqueuedMessages.Clear();
        }

        SayPair(Heroes.GetHeroSide(speaker), HeroLines.Hint(type));
        return true;
    }

    /// <summary>Cuts everything else short for the mission's last line.</summary>
    public void OnVictory(MissionPrimaryGoal goal)
    {
        HideAll();
        m_EnqueuedMessages.Clear();
        var side = GetRandomHeroSide();
        if (HeroLines.Victory(goal) is { } code)
        {
            EnqueueMessageWithCodeSuffix(side, code, duration: k_VictoryLineSeconds);
        }

        Disabled = true;
    }

    private static HeroSide GetRandomHeroSide() => Heroes.GetRandomTargetForNpc() is { } hero ? Heroes.GetHeroSide(hero) : HeroSide.Left;

    private static bool IsHero(Node? node) => Heroes.IsLeftHero(node) || Heroes.IsRightHero(node);

    private void Say(Node hero, string code) => EnqueueMessageWithCodeSuffix(Heroes.GetHeroSide(hero), code);

    private void SayPair(HeroSide side, string stem)
    {
        EnqueueMessageWithCodeSuffix(side, stem + "1");
        EnqueueMessageWithCodeSuffix(side, stem + "2");
    }

    private void OnHeroHit(Health health)
    {
        if (health.RelativeValue < k_Hurt && CanEnqueueNewMessage && IsHero(health.Node))
        {
            Say(health.Node, health.RelativeValue is > k_NearlyDead and < k_BadlyHurt ? "undr20HP" : "undr50HP");
        }
    }

    private Routine SayLevelStartLines()
    {
        yield return Wait.Until(() => Heroes.HeroesLanded);
        if (LevelManager.Request.IsIntro || m_LevelEnterMessagesShown)
        {
            yield break;
        }

        yield return Wait.Seconds(k_StartDelay);
        m_LevelEnterMessagesShown = true;
        m_LastMessageEndTime = Time.Now;
        var mission = MissionScene.Instance.MissionInfo;
        var (first, second) = Rng.Value < k_EvenChance ? (HeroSide.Right, HeroSide.Left) : (HeroSide.Left, HeroSide.Right);
        if (Rng.Value < k_StartLineChance)
        {
            SayGoal(first, mission.MissionPrimaryGoal);
        }
        else if (Rng.Value < k_StartLineChance
            && mission.MissionPrimaryGoal != MissionPrimaryGoal.KillFinalBoss
            && HeroLines.Start(mission.MissionLocation) is { } code)
        {
            EnqueueMessageWithCodeSuffix(second, code);
        }
    }

    private void SayGoal(HeroSide speaker, MissionPrimaryGoal goal)
    {
        if (goal != MissionPrimaryGoal.KillFinalBoss)
        {
            EnqueueMessageWithCodeSuffix(speaker, HeroLines.Start(goal));
        }
        else if (FinalBoss.Exists)
        {
            foreach (var side in new[] { HeroSide.Left, HeroSide.Right })
            {
                Enqueue(side, I.T(HeroLines.KeyOf(side, HeroLines.Start(FinalBoss.Instance.Stage))), k_LineSeconds, forceShow: true);
            }
        }
    }
}
