using System.Text.Json;

namespace Kestrelvane.Duskwarden.Platform;

// Files that keep their last good copy beside them, and fall back to it when they are damaged.
public sealed partial class FileStore
{
    private const string k_GoodCopy = ".good";

    /// <summary>Writes a file, and makes it the last good copy once it has been read back and <paramref name="isGood"/> accepts it.</summary>
    /// <inheritdoc cref="WriteBytes"/>
    public void WriteKeepingGoodCopy(string name, string text, Func<string, bool> isGood)
    {
        WriteText(name, text);
        var written = ReadText(name);
        if (written == text && Accepts(isGood, written))
        {
            WriteText(name + k_GoodCopy, written);
        }
        else
        {
            Log.Error($"{PathOf(name)} did not read back as it was written, and its last good copy is kept");
        }
    }

    /// <summary>
    /// Makes <see cref="WriteKeepingGoodCopy"/> without waiting for the disk. Until it lands, <see cref="TryGetPending"/> gives the text,
    /// and a later write of the same file replaces it. <paramref name="failed"/> hears on the game's thread when the disk refuses it.
    /// </summary>
    public void WriteKeepingGoodCopyBehind(string name, string text, Func<string, bool> isGood, Action<IOException> failed) =>
        WriteBehind.Write(PathOf(name), text, () => WriteKeepingGoodCopy(name, text, isGood), failed);

    /// <summary>The text of a write of a file that has not landed yet.</summary>
    public bool TryGetPending(string name, out string text) => WriteBehind.TryGetPending(PathOf(name), out text);

    /// <summary>
    /// Reads a file through <paramref name="parse"/>. When the file is damaged, or gone while its good copy is there, it is set aside,
    /// its last good copy is put back in its place, and <see cref="DamageLog"/> hears of it. False when there is nothing to read.
    /// </summary>
    public bool TryRead<T>(string name, Func<string, T> parse, out T value)
    {
        if (Exists(name))
        {
            try
            {
                value = parse(ReadText(name));
                return true;
            }
            catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
            {
                Log.Warning($"{PathOf(name)} is damaged: {exception.Message}");
                SetAside(name);
            }
        }
        else if (!Exists(name + k_GoodCopy))
        {
            value = default!;
            return false;
        }
        else
        {
            Log.Warning($"{PathOf(name)} is missing, but its last good copy is there");
        }

        if (TryReadGoodCopy(name, parse, out value, out var saved))
        {
            PutBack(name);
            DamageLog.Add(new Damage(name, saved));
            return true;
        }

        DamageLog.Add(new Damage(name, null));
        return false;
    }

    /// <summary>Reads the last good copy of a file through <paramref name="parse"/>, with the time at which it was written.</summary>
    public bool TryReadGoodCopy<T>(string name, Func<string, T> parse, out T value, out DateTime saved)
    {
        (value, saved) = (default!, default);
        var copy = name + k_GoodCopy;
        if (!Exists(copy))
        {
            return false;
        }

        try
        {
            (value, saved) = (parse(ReadText(copy)), File.GetLastWriteTime(PathOf(copy)));
            return true;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The last good copy of {PathOf(name)} is damaged too: {exception.Message}");
            SetAside(copy);
            return false;
        }
    }

    private static bool Accepts(Func<string, bool> isGood, string text)
    {
        try
        {
            return isGood(text);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private void PutBack(string name)
    {
        try
        {
            WriteBytes(name, ReadBytes(name + k_GoodCopy));
        }
        catch (IOException exception)
        {
            // The copy is still there to be read at the next load.
            Log.Error(exception.Message);
        }
    }
}
