namespace Kestrelvane.Duskwarden.Progression;

/// <summary>A reward of the prestige axis. It is known by its threshold, which the axis hands in.</summary>
public abstract class PrestigeAchievement : Asset
{
    public static event Action? AnyClaimed;

    public event Action? Claimed;

    /// <summary>When a reward was last claimed in this run, or 0.</summary>
    public static long LastClaimTicks { get; private set; }

    /// <summary>Not to be claimed for now, whatever the medals.</summary>
    public virtual bool ClaimingBlocked => false;

    /// <summary>What the colonel may say while the reward waits to be claimed.</summary>
    public virtual DialogueTrigger ClaimableHint => DialogueTrigger.ClaimableBonus;

    /// <summary>What the colonel may say while it is still out of reach.</summary>
    public virtual DialogueTrigger? LockedHint => null;

    public static void MarkAsClaimed(int medalCount)
    {
        var axis = DataStorage.LoadPrestigeAxisState();
        axis.Claim(medalCount);
        DataStorage.SavePrestigeAxisState(axis);
    }

    /// <summary>False once the player has it by other means.</summary>
    public virtual bool CanEverBeClaimed() => true;

    public void Claim(int medalCount)
    {
        LastClaimTicks = GameClock.Now.Ticks;
        MarkAsClaimed(medalCount);
        MainMenuDialogueManager.WithdrawHint(ClaimableHint);
        if (LockedHint is { } hint)
        {
            MainMenuDialogueManager.WithdrawHint(hint);
        }

        OnClaim();
        Claimed?.Invoke();
        AnyClaimed?.Invoke();
    }

    /// <summary>Shows a reward that cannot be claimed yet.</summary>
    public virtual void Preview()
    {
    }

    public abstract void RefreshUI(PrestigeAchievementUI ui);

    public virtual void RefreshUIAfterClaim(PrestigeAchievementUI ui)
    {
    }

    public void RemoveListeners() => Claimed = null;

    protected abstract void OnClaim();
}
