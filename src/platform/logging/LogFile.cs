/*
 * Subscribes to Log.Written for as long as it lives and appends each entry to a file. If the file
 * can't be opened, it stays unsubscribed and play goes on without one.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Copies the log of this run to <c>logs/latest.log</c> and keeps that of the run before.</summary>
internal sealed class LogFile : IDisposable
{
    private const int k_MostEntries = 5000;

    private StreamWriter? m_Writer;
    private int m_Entries;

    public LogFile(string folder)
    {
        try
        {
            var path = Path.Combine(Directory.CreateDirectory(folder).FullName, "latest.log");
            if (File.Exists(path))
            {
                // Must come before the new file is opened, because FileMode.Create would empty the
                // old log.
                File.Move(path, Path.Combine(folder, "previous.log"), overwrite: true);
            }

            // Without buffering, each entry reaches the system at once and survives a crash of the
            // game.
            m_Writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0)) { AutoFlush = true };
            Log.Written += Write;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No log file is kept: {exception.Message}");
        }
    }

    public void Dispose()
    {
        Log.Written -= Write;
        // Closes the stream rather than the writer, whose own Dispose would flush and could fail
        // again after a failed write.
        m_Writer?.BaseStream.Dispose();
        m_Writer = null;
    }

    private void Write(LogLevel level, string text)
    {
        try
        {
            // An error that repeats every frame must not fill the disk.
            if (++m_Entries <= k_MostEntries)
            {
                m_Writer?.WriteLine($"{DateTime.Now:HH:mm:ss} {level}: {text}");
            }
        }
        catch (IOException exception)
        {
            // Unsubscribes first, so the warning below doesn't come back to this method.
            Dispose();
            Log.Warning($"The log file ends here: {exception.Message}");
        }
    }
}
