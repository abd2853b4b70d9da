namespace Kestrelvane.Duskwarden.UI;

/// <summary>Shows how many more medals bring a location's boss out.</summary>
public sealed class BossCounterUI : Component
{
    public LocationPhotosUI BossPhotos = null!;
    public BarUI BossBarUI = null!;
    public Label CountText = null!;

    /// <summary>Names the location, since the counter holds only the medals won there since its last boss fight, unlike the total.</summary>
    public Label Caption = null!;

    /// <summary>The bar gets one for each medal.</summary>
    public Template Mark = null!;

    public void Show(MissionLocation location, int medalCount, int addedMedalCount, bool runAppearAnimation)
    {
        Node.SetActive(true);
        BossPhotos.Refresh(location);
        Caption.Text = string.Format(I.T("MAP_BossCounter"), MissionLocalizationHelper.GetLocationName(location));
        BossBarUI.SetMarkCount(medalCount, addedMedalCount);
        CountText.Text = $"{Math.Clamp(medalCount, 0, OperationData.MedalsPerBossFight)}/{OperationData.MedalsPerBossFight}";
        if (runAppearAnimation)
        {
            Require<ClipPlayer>().Play();
        }
    }

    public void Hide() => Node.SetActive(false);

    protected override void OnCreate()
    {
        for (var i = 0; i < OperationData.MedalsPerBossFight; i++)
        {
            Mark.Instantiate(BossBarUI.BarImagesParent);
        }
    }
}
