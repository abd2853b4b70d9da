namespace Kestrelvane.Duskwarden.UI;

/// <summary>Opens the game's store page, and hides itself when there is none.</summary>
public sealed class RateUsButton : ButtonBase
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Node.SetActive(StorePage.Exists);
    }

    protected override void OnClick() => StorePage.Open();
}
