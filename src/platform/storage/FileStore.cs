using System.Text;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>One folder of whole files. A write leaves either the old file or the new one, whenever the process dies.</summary>
public sealed partial class FileStore(string folder)
{
    private const string k_Unfinished = ".tmp";
    private const string k_Damaged = ".damaged";
    private const int k_LongestName = 120;

    public string Folder => folder;

    /// <summary>Whether a name stays inside the folder and means an ordinary file on every system.</summary>
    public static bool IsPlainName(string name) =>
        name is { Length: > 0 and <= k_LongestName } and [not '.', ..] and [.., not '.']
        && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-' or '.');

    public string PathOf(string name) =>
        IsPlainName(name) ? Path.Combine(folder, name) : throw new ArgumentException($"'{name}' is not a plain file name", nameof(name));

    // A file with a write still to land is read once it has landed.
    public bool Exists(string name) => File.Exists(Settled(name));

    public string ReadText(string name) => File.ReadAllText(Settled(name));

    public byte[] ReadBytes(string name) => File.ReadAllBytes(Settled(name));

    /// <inheritdoc cref="WriteBytes"/>
    public void WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    /// <exception cref="IOException">The disk is full or read-only. The old file is untouched.</exception>
    public void WriteBytes(string name, ReadOnlySpan<byte> bytes)
    {
        Settled(name);
        Prepare(name, bytes);
        Commit(name);
    }

    /// <summary>Deletes a file and its last good copy.</summary>
    public void Delete(string name)
    {
        WriteBehind.Flush();
        foreach (var file in (string[])[name, name + k_GoodCopy])
        {
            if (Exists(file))
            {
                File.Delete(PathOf(file));
            }
        }
    }

    /// <summary>The sorted names that match a pattern such as "*.json".</summary>
    public List<string> List(string pattern)
    {
        WriteBehind.Flush();
        return Directory.Exists(folder)
            ? [.. new DirectoryInfo(folder).EnumerateFiles(pattern).Select(file => file.Name).Where(IsPlainName).Order(StringComparer.Ordinal)]
            : [];
    }

    /// <summary>
    /// Keeps a damaged file under a name of its own, such as "shop.json.20261229-142501.damaged", so that it reads as missing but can
    /// still be rescued by hand, and a second damage does not overwrite the first.
    /// </summary>
    public void SetAside(string name)
    {
        var stamp = $"{name}.{DateTime.Now:yyyyMMdd-HHmmss}";
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => n == 1 ? $"{stamp}{k_Damaged}" : $"{stamp}-{n}{k_Damaged}").First(free => !Exists(free));
        try
        {
            File.Move(PathOf(name), PathOf(aside));
            Log.Warning($"The damaged {PathOf(name)} is kept as {aside}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not set {PathOf(name)} aside: {exception.Message}");
        }
    }

    /// <summary>Hears each point of every write as it is reached, so that a test can end the process exactly there.</summary>
    internal static Action<string, WriteStage>? StageReached { get; set; }

    private string Settled(string name)
    {
        var path = PathOf(name);
        WriteBehind.Settle(path);
        return path;
    }

    private void Prepare(string name, ReadOnlySpan<byte> bytes)
    {
        try
        {
            StageReached?.Invoke(name, WriteStage.Starting);
            Directory.CreateDirectory(folder);
            using var stream = new FileStream(PathOf(name) + k_Unfinished, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
            stream.Write(bytes[..(bytes.Length / 2)]);
            if (StageReached is { } reached)
            {
                stream.Flush(flushToDisk: true);
                reached(name, WriteStage.Halfway);
            }

            stream.Write(bytes[(bytes.Length / 2)..]);
            stream.Flush(flushToDisk: true);
            StageReached?.Invoke(name, WriteStage.Written);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw SaveError(name, exception);
        }
    }

    private void Commit(string name)
    {
        try
        {
            File.Move(PathOf(name) + k_Unfinished, PathOf(name), overwrite: true);
            StageReached?.Invoke(name, WriteStage.Renamed);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw SaveError(name, exception);
        }
    }

    private IOException SaveError(string name, Exception cause) => new($"Could not save {PathOf(name)}: {cause.Message}", cause);
}
