namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Videos that the player may watch for a reward.</summary>
public interface IRewardedVideos
{
    bool IsReady(string placement);

    void Show(string placement, Action<ShowResult> done);
}
