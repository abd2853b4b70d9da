/*
 * Unlocks a mission location, by medals or early for gems, and treats portals as a special case.
 * While IsUnknown holds, the slot shows an unknown event, claiming is blocked, and both preview
 * and purchase do nothing. Portal state is asked anew on each call, so the reward opens up without
 * being told once the portal is closed or visible on the map.
 */
namespace Kestrelvane.Duskwarden.Progression;

/// <summary>A new location on the mission map.</summary>
public sealed class UnlockLocationAchievement : PrestigeAchievement, IUnlockableAchievement
{
    public MissionLocation Location;
    public int UnlockStockgemsPrice = 50;

    /// <summary>A portal that has not shown itself yet, and is kept a secret.</summary>
    public bool IsUnknown => IsPortal && !PortalManager.IsPortalClosed(Location) && !PortalManager.IsPortalVisibleOnMap(Location);

    public int UnlockPrice => UnlockStockgemsPrice;

    public override bool ClaimingBlocked => IsUnknown;

    public override DialogueTrigger ClaimableHint => DialogueTrigger.ClaimableLocation;

    /// <summary>
    /// A portal gives no hint while locked, so Claim has only the claimable one to withdraw for it.
    /// </summary>
    public override DialogueTrigger? LockedHint => IsPortal ? null : DialogueTrigger.HintUnlockLocations;

    private bool IsPortal => PortalManager.IsPortalLocation(Location);

    public override bool CanEverBeClaimed() => DataStorage.LoadOperationState(Location).IsLocked;

    public void UnlockWithGems(int medalCount)
    {
        // Tested before paying, so no gems are spent on a portal that is still secret.
        if (!IsUnknown)
        {
            CurrencyManager.Instance.SpendGems(UnlockPrice, animated: true);
            Claim(medalCount);
        }
    }

    public override void Preview()
    {
        if (!IsUnknown)
        {
            Scenes.Find<IUnlockScreens>()!.ShowUnlockOperationUI(DataStorage.LoadOperationState(Location), this);
        }
    }

    public override void RefreshUI(PrestigeAchievementUI ui)
    {
        if (IsUnknown)
        {
            ui.ShowUnknownEvent();
        }
        else
        {
            ui.ShowLocationFlag(Location);
        }
    }

    protected override void OnClaim()
    {
        if (IsUnknown)
        {
            return;
        }

        PortalManager.OpenPortal(Location);
        // The dialog shows the operation that UnlockLocation returns, so the unlocking has to
        // happen first.
        Scenes.Find<IUnlockScreens>()!.ShowUnlockOperationUI(MissionManager.UnlockLocation(Location, fireEvent: true), this);
        if (GetBriefing(Location) is { } briefing)
        {
            MainMenuDialogueManager.TriggerEvent(briefing, DialogueTriggerMode.MultipleTimes);
        }
    }

    private static DialogueTrigger? GetBriefing(MissionLocation location) => LocationCatalogue.Of(location).Briefing;
}
