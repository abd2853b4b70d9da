namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Shows a card with a countdown in place of a video, one at a time.</summary>
internal sealed class CardVideos : IRewardedVideos
{
    private const string k_Card = "ui/services/video-card";

    private Node? m_Showing;

    public bool IsReady(string placement) => true;

    public void Show(string placement, Action<ShowResult> done)
    {
        if (m_Showing.IsAlive())
        {
            Engine.Post(() => done(ShowResult.Failed));
            return;
        }

        var card = Content.Load<Template<VideoCard>>(k_Card).Instantiate();
        card.Ended = done;
        m_Showing = card.Node;
    }
}
