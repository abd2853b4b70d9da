namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Serves agents' requests for paths in order, with only so much searching a frame that a wave causes no hitch.</summary>
internal static class PathQueue
{
    // Counted in search steps, not time, so that play is the same on every machine.
    private const int k_EffortPerFrame = 4000;

    private static readonly Queue<NavAgent> s_Waiting = new(256);
    private static int s_Frame;
    private static int s_Effort;

    public static void Add(NavAgent agent)
    {
        s_Waiting.Enqueue(agent);
        Serve();
    }

    public static void Serve()
    {
        if (s_Frame != Time.FrameCount)
        {
            // A long search is paid off over the next frames.
            (s_Frame, s_Effort) = (Time.FrameCount, Math.Max(0, s_Effort - k_EffortPerFrame));
        }

        while (s_Effort < k_EffortPerFrame && s_Waiting.TryDequeue(out var agent))
        {
            s_Effort += agent.Plan();
        }
    }

    public static void Reset()
    {
        s_Waiting.Clear();
        s_Effort = 0;
    }
}
