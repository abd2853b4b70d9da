/*
 * Stores a slot as UTF-8 description, line feed, then raw data. Open and Commit do their work
 * inside Engine.Post, where Attempt turns file errors into a warning and a default result for the
 * callback.
 */
using System.Text;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Keeps each slot as one file, its description on the first line, in a folder that may lie on a synchronised drive.</summary>
internal sealed class FolderCloudSlots(FileStore store) : ICloudSlots
{
    private const byte k_EndOfDescription = (byte)'\n';

    public void Open(string name, Action<CloudSlot?> done) => Engine.Post(() => done(Attempt(() => Read(name))));

    public void Commit(CloudSlot slot, string description, byte[] data, Action<bool> done) => Engine.Post(() => done(Attempt(() =>
    {
        store.WriteBytes(FileOf(slot.Name), [.. Encoding.UTF8.GetBytes(description), k_EndOfDescription, .. data]);
        return true;
    })));

    private static string FileOf(string name) => $"{name}.slot";

    /// <summary>
    /// Wraps only the file access, not the callback. The default is null for Open and false for
    /// Commit.
    /// </summary>
    private static T? Attempt<T>(Func<T> access)
    {
        try
        {
            return access();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The cloud folder cannot be used: {exception.Message}");
            return default;
        }
    }

    private CloudSlot Read(string name)
    {
        var file = FileOf(name);
        if (!store.Exists(file))
        {
            return new CloudSlot(name, "", DateTime.MinValue, []);
        }

        var bytes = store.ReadBytes(file);
        var end = Array.IndexOf(bytes, k_EndOfDescription);
        // Splits at the first line feed, so a description must not contain one: for "ab", end is 2
        // and the data starts at index 3. Attempt turns the exception into null.
        return end < 0
            ? throw new IOException($"{store.PathOf(file)} is not a slot")
            : new CloudSlot(name, Encoding.UTF8.GetString(bytes, 0, end), File.GetLastWriteTimeUtc(store.PathOf(file)), bytes[(end + 1)..]);
    }
}
