/*
 * Tracks two heroes by index, 0 for left and 1 for right, from death to revival. OnDied notes the
 * time and a pending revival; once the delay has passed, OnFrame calls StartCountdown, which turns
 * the pending revival into a running one and spends it. OnFrame then polls the hero's RevivalUI
 * and revives the hero on any result. The counters must move together, because the defeat check
 * and LivesLeft are both computed from them.
 */
namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>Brings fallen heroes back from a small pool of revivals, and reports the defeat when it runs short.</summary>
public sealed class RevivalManager : Component
{
    private const float k_Never = float.MaxValue;

    public RevivalUI Left = null!;
    public RevivalUI Right = null!;
    public AudioClip TickSound = null!;
    public int RevivalCoinPrice = 20;

    private readonly float[] m_DeathTimes = [k_Never, k_Never];
    private readonly bool[] m_IsCountingDown = new bool[2];
    private RevivalUI[] m_Uis = [];
    private int m_PendingRevivalCount;
    private int m_RunningRevivals;
    private int m_RevivalsLeft = 1;
    private bool m_Fail;

    /// <summary>The team's lives as the HUD shows them: the current one and the revivals not yet spoken for.</summary>
    public int LivesLeft => Math.Max(0, m_RevivalsLeft - m_PendingRevivalCount + 1);

    private static HeroManager Heroes => MissionScene.Instance.HeroManager;

    public void LifeUp()
    {
        if (!m_Fail)
        {
            m_RevivalsLeft++;
        }
    }

    /// <summary>Starts afresh after a defeat was bought off. The caller revives the heroes.</summary>
    public void LastChance(int revivalCount)
    {
        // Leaves the heroes dead, so the caller has to revive them before the next OnFrame: with
        // one revival and two dead, 0 + 1 < 2 would fail again.
        ForgetDeaths();
        m_Fail = false;
        m_RevivalsLeft = revivalCount;
    }

    /// <summary>Revives every fallen hero at once and for free.</summary>
    public void ForceRevive()
    {
        for (var i = 0; i < m_Uis.Length; i++)
        {
            Heroes.Revive(i);
        }

        // Revivals already spent on running countdowns are not given back, while deaths still
        // waiting for theirs cost nothing.
        ForgetDeaths();
    }

    public void Fail()
    {
        if (m_Fail)
        {
            return;
        }

        Left.Hide();
        Right.Hide();
        // Set before the scene is told, so that a nested call to Fail returns at once.
        m_Fail = true;
        MissionScene.Instance.OnRevivalFailed();
    }

    protected override void OnFirstFrame()
    {
        if (MissionScene.Instance.IsMultiplayer)
        {
            // Must precede the loop below, which copies the price to both rings.
            RevivalCoinPrice = 0;
        }

        m_Uis = [Left, Right];
        foreach (var ui in m_Uis)
        {
            ui.Node.SetActive(false);
            ui.TickSound = TickSound;
            ui.CoinPrice = RevivalCoinPrice;
        }

        Heroes.HeroRevived += _ => ListenForDeaths();
        StartSequence(ListenOnceReady());
    }

    protected override void OnFrame()
    {
        if (m_Fail)
        {
            return;
        }

        // A running countdown already covers one dead hero. With one counting down and none left,
        // a second death gives 1 + 0 < 2, a defeat.
        if (m_RunningRevivals + m_RevivalsLeft < Heroes.DeadCount)
        {
            Fail();
            return;
        }

        for (var i = 0; i < m_Uis.Length; i++)
        {
            if (Time.Now > m_DeathTimes[i] + CombatBalance.Current.RevivalCountdownDelay)
            {
                StartCountdown(i);
            }

            if (m_Uis[i].PopResult() != RevivalUI.Result.None || !MissionScene.Instance.InProgress)
            {
                Revive(i);
            }
        }
    }

    private void StartCountdown(int hero)
    {
        m_Uis[hero].StartCountdown();
        m_RevivalsLeft--;
        m_PendingRevivalCount--;
        m_RunningRevivals++;
        m_IsCountingDown[hero] = true;
        // Keeps OnFrame from starting the same countdown again, since the clock never passes this
        // value.
        m_DeathTimes[hero] = k_Never;
    }

    private void Revive(int hero)
    {
        // Once the mission is over this runs every frame, also for heroes who are on their feet.
        if (m_IsCountingDown[hero])
        {
            m_IsCountingDown[hero] = false;
            m_RunningRevivals--;
        }

        Heroes.Revive(hero);
        m_Uis[hero].Hide();
    }

    private void ForgetDeaths()
    {
        Left.Hide();
        Right.Hide();
        Array.Fill(m_DeathTimes, k_Never);
        Array.Clear(m_IsCountingDown);
        m_PendingRevivalCount = 0;
        m_RunningRevivals = 0;
    }

    private Routine ListenOnceReady()
    {
        yield return Wait.Until(() => Heroes.IsReady);
        ListenForDeaths();
    }

    private void ListenForDeaths()
    {
        if (!m_Fail)
        {
            Heroes.ListenForDeaths(OnLeftDied, OnRightDied);
        }
    }

    private void OnLeftDied() => OnDied(0);

    private void OnRightDied() => OnDied(1);

    private void OnDied(int hero)
    {
        m_PendingRevivalCount++;
        // Dropping the fraction lets deaths at 12.2 and 12.9 both count as 12, so their countdowns
        // start in the same frame.
        m_DeathTimes[hero] = MathF.Truncate(Time.Now);
    }
}
