using System.Collections.Concurrent;
using LiteNetLib;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Takes what the transport has to say, from whichever thread, to the game's log on the main loop rather than to the console: a second
/// game that fails to host is expected.
/// </summary>
internal sealed class TransportLog : INetLogger
{
    private readonly ConcurrentQueue<string> m_Lines = new();

    public void WriteNet(NetLogLevel level, string str, params object[] args) => m_Lines.Enqueue($"Transport: {string.Format(str, args)}");

    public void Flush()
    {
        while (m_Lines.TryDequeue(out var line))
        {
            Log.Info(line);
        }
    }
}
