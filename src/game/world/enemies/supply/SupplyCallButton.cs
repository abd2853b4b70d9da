namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>The button that calls one hero's supply drop. It pops up while the drop is on offer.</summary>
public sealed class SupplyCallButton : Component, IContentCheck
{
    private const string k_Show = "DropCallButt_show";
    private const string k_Idle = "DropCallButt_idle";
    private const string k_Hide = "DropCallButt_confirm";

    /// <summary>On a child, which is inactive while nothing is on offer.</summary>
    public Button Button = null!;
    public Label PriceLabel = null!;
    public ClipPlayer Animation = null!;
    public AudioClip? ShowHideSound;

    private bool m_IsOffered;

    /// <summary>Shown, or on its way in.</summary>
    public bool IsOffered => m_IsOffered;

    public void Bind(Action call, int price)
    {
        Button.Node.SetActive(false);
        Button.AddClickListener(call);
        PriceLabel.Text = $"-{price}";
    }

    public void SetOffered(bool offered)
    {
        if (offered == m_IsOffered)
        {
            return;
        }

        m_IsOffered = offered;
        AudioManager.Instance.Play(ShowHideSound);
        StopSequences();
        StartSequence(offered ? Show() : Hide());
    }

    public void Check(CheckReport report) => Animation.Expect(report, k_Show, k_Idle, k_Hide);

    private Routine Show()
    {
        Button.Node.SetActive(true);
        yield return Play(k_Show);
        Animation.Play(k_Idle);
    }

    private Routine Hide()
    {
        yield return Play(k_Hide);
        Button.Node.SetActive(false);
    }

    private Wait Play(string clip)
    {
        Animation.Play(clip);
        return Wait.While(() => Animation.IsPlaying);
    }
}
