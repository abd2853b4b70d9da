namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Writes files on a thread of its own, so that no frame waits for the disk. Each file's writes land in the order they were made, a
/// write of a file replaces one of it that is still waiting, and <see cref="TryGetPending"/> shows a write before it lands. A refused
/// write is told on the game's thread, at the start of the next frame or at the next <see cref="Flush"/>.
/// </summary>
public static class WriteBehind
{
    private static readonly object s_Gate = new();
    private static readonly Dictionary<string, Pending> s_Pending = [];
    private static readonly Queue<string> s_Due = [];
    private static readonly HashSet<string> s_Queued = [];
    private static readonly Queue<(Action<IOException> Failed, IOException Error)> s_Failures = [];
    private static Thread? s_Writer;

    static WriteBehind()
    {
        // Whatever ends the process, what the player has earned reaches the disk first.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush();
        AppDomain.CurrentDomain.UnhandledException += (_, _) => Flush();
    }

    /// <summary>Whether any write is still to land.</summary>
    public static bool IsIdle
    {
        get
        {
            lock (s_Gate)
            {
                return s_Pending.Count == 0;
            }
        }
    }

    /// <summary>
    /// Makes <paramref name="write"/> on the writing thread, unless a later write of <paramref name="path"/> replaces it first.
    /// <paramref name="failed"/> hears of an <see cref="IOException"/> from it on the game's thread.
    /// </summary>
    public static void Write(string path, string text, Action write, Action<IOException> failed)
    {
        lock (s_Gate)
        {
            s_Pending[path] = new Pending(text, write, failed);
            if (s_Queued.Add(path))
            {
                s_Due.Enqueue(path);
            }

            s_Writer ??= StartWriter();
            Monitor.PulseAll(s_Gate);
        }
    }

    /// <summary>The text last given for a file that has not landed yet.</summary>
    public static bool TryGetPending(string path, out string text)
    {
        lock (s_Gate)
        {
            var found = s_Pending.TryGetValue(path, out var pending);
            text = pending?.Text ?? "";
            return found;
        }
    }

    /// <summary>Waits until the writes of one file have landed, so that a write made at once comes after them.</summary>
    public static void Settle(string path)
    {
        if (Thread.CurrentThread == s_Writer)
        {
            return;
        }

        lock (s_Gate)
        {
            while (s_Pending.ContainsKey(path))
            {
                Monitor.Wait(s_Gate);
            }
        }
    }

    /// <summary>Waits until every write has landed, then tells of those refused.</summary>
    public static void Flush()
    {
        if (Thread.CurrentThread == s_Writer)
        {
            return;
        }

        lock (s_Gate)
        {
            while (s_Pending.Count > 0)
            {
                Monitor.Wait(s_Gate);
            }
        }

        TellFailures();
    }

    /// <summary>Tells of the writes refused since the last call. Made on the game's thread.</summary>
    public static void TellFailures()
    {
        while (true)
        {
            (Action<IOException> Failed, IOException Error) failure;
            lock (s_Gate)
            {
                if (!s_Failures.TryDequeue(out failure))
                {
                    return;
                }
            }

            try
            {
                failure.Failed(failure.Error);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static Thread StartWriter()
    {
        var writer = new Thread(WriteAll) { Name = "Writer", IsBackground = true, Priority = ThreadPriority.BelowNormal };
        writer.Start();
        return writer;
    }

    private static void WriteAll()
    {
        while (true)
        {
            string path;
            Pending pending;
            lock (s_Gate)
            {
                while (s_Due.Count == 0)
                {
                    Monitor.Wait(s_Gate);
                }

                path = s_Due.Dequeue();
                s_Queued.Remove(path);
                pending = s_Pending[path];
            }

            IOException? error = null;
            try
            {
                pending.Write();
            }
            catch (IOException exception)
            {
                error = exception;
            }
            catch (Exception exception)
            {
                error = new IOException(exception.Message, exception);
            }

            lock (s_Gate)
            {
                // A write made meanwhile is already queued, and stays pending until it has landed too.
                if (ReferenceEquals(s_Pending[path], pending))
                {
                    s_Pending.Remove(path);
                }

                if (error is not null)
                {
                    s_Failures.Enqueue((pending.Failed, error));
                }

                Monitor.PulseAll(s_Gate);
            }
        }
    }

    private sealed record Pending(string Text, Action Write, Action<IOException> Failed);
}
