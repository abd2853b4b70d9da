/*
 * Adds up real time each frame and ends through Finish, whether the countdown ran out, the player
 * skipped or the node was destroyed first. Only the first ending is reported.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Counts down in real time and reports whether it was watched to its end.</summary>
public sealed class VideoCard : Component
{
    public float Seconds = 10f;

    private float m_Elapsed;

    public float Remaining => MathF.Max(0f, Seconds - m_Elapsed);

    internal Action<ShowResult>? Ended { get; set; }

    public void Skip() => Finish(ShowResult.Skipped);

    protected override void OnFrame()
    {
        m_Elapsed += Time.RealDelta;
        if (Remaining == 0f)
        {
            Finish(ShowResult.Finished);
        }
    }

    protected override void OnDestroy() => Finish(ShowResult.Failed);

    private void Finish(ShowResult result)
    {
        if (Ended is { } ended)
        {
            // Cleared first, because destroying the node leads to OnDestroy, which calls Finish
            // again and must find nothing to report.
            Ended = null;
            Engine.Post(() => ended(result));
            Node.Destroy();
        }
    }
}
