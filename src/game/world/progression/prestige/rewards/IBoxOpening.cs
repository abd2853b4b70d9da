namespace Kestrelvane.Duskwarden.Progression;

/// <summary>The screen that shows a claimed box being opened. Rewards find it in the loaded scenes, so they need not know it.</summary>
public interface IBoxOpening
{
    void ShowBucksBox(IBox box);

    void ShowItemsBox(IBox box);

    void ShowExtraBox(IBox box);
}
