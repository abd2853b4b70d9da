/*
 * Turns each event into a log entry of time, kind, name and JSON data, and writes it before Send
 * returns, rolling the log over when it has grown too large.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Appends each event to a log of capped size. Nothing leaves the machine, and nothing names the player.</summary>
internal sealed class LocalAnalytics(FileStore store) : IAnalytics
{
    private const long k_MostBytes = 256 * 1024;

    private static readonly JsonSerializerOptions s_Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public void Send(AnalyticsKind kind, string name, IReadOnlyDictionary<string, object>? data = null)
    {
        var log = new FileInfo(store.PathOf("analytics.log"));
        var line = $"{GameClock.Now:s} {kind} {name} {(data is null ? "{}" : JsonSerializer.Serialize(data, s_Readable))}\n";
        try
        {
            Directory.CreateDirectory(store.Folder);
            // The size is checked before the append, so the log may pass the cap by one event; the
            // next one then moves it aside, replacing the older log.
            if (log.Exists && log.Length > k_MostBytes)
            {
                File.Move(log.FullName, store.PathOf("analytics-older.log"), overwrite: true);
            }

            // The move leaves log.FullName unchanged, so this starts a new file after it.
            File.AppendAllText(log.FullName, line);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"An analytics event was dropped: {exception.Message}");
        }
    }
}
