using System.CommandLine;
using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Writes sounds and music to WAV files, to be heard or measured outside the game.</summary>
public static class SoundCommand
{
    public static Command Create()
    {
        var ids = new Argument<string[]>("ids") { Description = "Ids of sounds, or content folders" };
        var output = new Option<string>("--out") { Description = "The folder to write to", Required = true };
        var command = new Command("sound", "Synthesise sounds and music into WAV files") { ids, output };
        command.SetAction(given => Run(given.GetRequiredValue(ids), given.GetRequiredValue(output)));
        return command;
    }

    private static int Run(string[] ids, string folder)
    {
        using var game = new GameDriver();
        Directory.CreateDirectory(folder);
        List<AudioClip> clips = [];
        List<string> unknown = [];
        foreach (var id in ids)
        {
            var found = Find(id);
            clips.AddRange(found);
            if (found.Count == 0)
            {
                unknown.Add(id);
                Console.Error.WriteLine($"{id}: no sound has this id or name, and no content folder of that name holds sounds");
            }
        }

        foreach (AudioClip clip in clips)
        {
            // The file's own length: the clip's includes the tail of its echo, which is cut where it can no longer be heard.
            var samples = clip.ToSamples();
            double seconds = samples.Length / 2.0 / Mixer.SampleRate;
            double peak = 20 * Math.Log10(samples.Max(sample => Math.Abs((double)sample)) / short.MaxValue);
            Console.WriteLine($"{clip.Id,-50} {seconds,6:0.00} s  loudness {clip.Loudness,4:0} dB  peak {peak,4:0} dB");
            WriteWave(Path.Combine(folder, clip.Id.Replace('/', '-').Replace('#', '-') + ".wav"), samples);
        }

        return Summary.Print(new { sounds = clips.Count, unknown = unknown.Count, @out = folder }, clips.Count > 0 && unknown.Count == 0);
    }

    /// <summary>
    /// The sounds of an id, of a file of them such as "music/jingles", of a content folder (given with or without "content/"), or of a
    /// name such as "explosion". Anything else that content names holds no sounds.
    /// </summary>
    public static List<AudioClip> Find(string given)
    {
        var id = given.Trim('/');
        id = id.StartsWith("content/", StringComparison.Ordinal) ? id["content/".Length..] : id;
        if (Content.Exists(id) && !Directory.Exists(Content.PathOf(id)))
        {
            var folder = id.Contains('/') ? id[..id.LastIndexOf('/')] : "";
            return [.. Content.LoadAll<AudioClip>(folder).Where(clip => clip.Id == id || clip.Id.StartsWith(id + "#", StringComparison.Ordinal))];
        }

        var inFolder = Content.LoadAll<AudioClip>(id);
        return inFolder.Count > 0 ? inFolder : [.. Content.LoadAll<AudioClip>("").Where(clip => clip.Id[(clip.Id.LastIndexOfAny(['/', '#']) + 1)..] == id)];
    }

    private static void WriteWave(string path, short[] samples)
    {
        const short channels = 2;
        const short bytesPerFrame = channels * sizeof(short);
        ReadOnlySpan<byte> data = MemoryMarshal.AsBytes(samples.AsSpan());
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(36 + data.Length);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)1);
        file.Write(channels);
        file.Write(Mixer.SampleRate);
        file.Write(Mixer.SampleRate * bytesPerFrame);
        file.Write(bytesPerFrame);
        file.Write((short)16);
        file.Write("data"u8);
        file.Write(data.Length);
        file.Write(data);
    }
}
