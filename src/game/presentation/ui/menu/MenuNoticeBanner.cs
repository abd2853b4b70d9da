namespace Kestrelvane.Duskwarden.UI;

/// <summary>Tells the player, for a while on arrival at headquarters, why they are back.</summary>
public sealed class MenuNoticeBanner : Component
{
    public MenuNotice Notice;
    public Node Banner = null!;

    /// <summary>Real seconds the banner stays.</summary>
    public float Duration = 6;

    protected override void OnFirstFrame()
    {
        if (LevelManager.Request.Notice == Notice)
        {
            StartSequence(Show());
        }
    }

    private Routine Show()
    {
        Banner.SetActive(true);
        yield return Wait.RealSeconds(Duration);
        Banner.SetActive(false);
    }
}
