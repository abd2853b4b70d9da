/*
 * Writes a small content folder with a library of two sounds, a file with one sound and a file
 * without any, and checks which clips SoundCommand.Find returns for different ways of naming them.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class SoundCommandTests : EngineTest
{
    private const string k_Tone = "{ Loudness: -6, Layers: [{ Pitch: 441, Length: 0.1, Sustain: 1 }] }";

    [Theory]
    [InlineData("fx/sounds", "fx/sounds#bang fx/sounds#hiss")]
    [InlineData("content/fx/sounds", "fx/sounds#bang fx/sounds#hiss")]
    [InlineData("fx/sounds#hiss", "fx/sounds#hiss")]
    [InlineData("hiss", "fx/sounds#hiss")]
    [InlineData("fx/bell", "fx/bell")]
    [InlineData("fx", "fx/bell fx/sounds#bang fx/sounds#hiss")]
    [InlineData("fx/words", "")]
    [InlineData("nowhere", "")]
    public void AnIdAFileOfSoundsAFolderOrANameFindsItsSoundsAndAnythingElseNone(string given, string found)
    {
        WriteContent("fx/sounds.yaml", $"type: AudioClip\nlibrary:\n  bang: {k_Tone}\n  hiss: {k_Tone}\n");
        WriteContent("fx/bell.yaml", $"type: AudioClip\nLoudness: -6\nLayers: [{{ Pitch: 880, Length: 0.1, Sustain: 1 }}]\n");
        WriteContent("fx/words.yaml", "type: Template\nLabel: {}\n");

        // Sorting by ordinal makes the order in which Find returns its clips irrelevant, so the
        // expected ids must be listed in that order too.
        Assert.Equal(found, string.Join(' ', SoundCommand.Find(given).Select(clip => clip.Id).Order(StringComparer.Ordinal)));
    }
}
