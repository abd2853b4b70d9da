using System.Text;
using System.Text.Json;

namespace Kestrelvane.Duskwarden.Platform;

// Replacing many files as one. The old set is kept in a journal meanwhile, and removing that is what makes the new set count.
public sealed partial class FileStore
{
    private const string k_Journal = "replacement.journal";

    /// <summary>Makes these the only files that match a pattern such as "*.json".</summary>
    /// <exception cref="IOException">The disk refused. The old set is back, at the latest after the next start.</exception>
    public void ReplaceAll(string pattern, IReadOnlyDictionary<string, string> textsByName)
    {
        var old = new FileSet(pattern, List(pattern).ToDictionary(name => name, ReadBytes));
        WriteBytes(k_Journal, JsonSerializer.SerializeToUtf8Bytes(old));
        try
        {
            ChangeTo(new FileSet(pattern, textsByName.ToDictionary(file => file.Key, file => Encoding.UTF8.GetBytes(file.Value))));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            ChangeTo(old);
            throw;
        }
    }

    /// <summary>Brings the old set back if the last run died while replacing it.</summary>
    internal void UndoUnfinishedReplacement()
    {
        if (!Exists(k_Journal))
        {
            return;
        }

        try
        {
            ChangeTo(JsonSerializer.Deserialize<FileSet>(ReadBytes(k_Journal)) ?? throw new JsonException("The journal is empty."));
            Log.Warning($"The files in {Folder} were left half replaced, and have been put back");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            // Tried again at a later start, it would also undo everything saved until then.
            Log.Error($"The files in {Folder} were left half replaced, and cannot be put back: {exception.Message}");
            SetAside(k_Journal);
        }
    }

    private void ChangeTo(FileSet set)
    {
        string[] changed = [.. set.Files.Keys.Where(name => !Exists(name) || !ReadBytes(name).SequenceEqual(set.Files[name]))];

        // A full disk shows before any old file is touched.
        Array.ForEach(changed, name => Prepare(name, set.Files[name]));
        Array.ForEach(changed, Commit);
        List(set.Pattern).Except(set.Files.Keys).ToList().ForEach(Delete);
        List(set.Pattern + k_Unfinished).ForEach(Delete);
        List(set.Pattern + k_GoodCopy + k_Unfinished).ForEach(Delete);

        // A whole set is only ever made of texts that were read already, or that stood before.
        Array.ForEach(changed, name => WriteBytes(name + k_GoodCopy, set.Files[name]));
        Delete(k_Journal);
    }

    private sealed record FileSet(string Pattern, Dictionary<string, byte[]> Files);
}
