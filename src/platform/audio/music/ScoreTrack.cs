using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>What one instrument plays in a score.</summary>
public sealed partial class ScoreTrack
{
    public Instrument Instrument = null!;
    public Dictionary<string, Pattern> Patterns = null!;

    /// <summary>
    /// Pattern names in playing order, repeated to fill the score.
    /// <c>a+5</c> transposes, <c>a*4</c> repeats, <c>_</c> rests for a bar.
    /// </summary>
    public string Order = null!;

    public int StepsPerBeat = 2;
    public float Volume = 1f;

    /// <summary>From -1 (left) to 1.</summary>
    public float Pan;

    /// <summary>The share of the track that goes into the score's reverb.</summary>
    public float Room = 1f;

    /// <summary>One pass through <see cref="Order"/>.</summary>
    internal (List<Note> Notes, int Steps) Arrange(int beatsPerBar)
    {
        List<Note> notes = [];
        var steps = 0;
        foreach (var word in Order.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = OrderWord().Match(word).Groups;
            Pattern? pattern = parts[1].Value == "_"
                ? null
                : Patterns.GetValueOrDefault(parts[1].Value) ?? throw new FormatException($"'{word}' is no pattern");
            var shift = parts[2].Success ? int.Parse(parts[2].Value, CultureInfo.InvariantCulture) : 0;
            for (var left = parts[3].Success ? int.Parse(parts[3].Value, CultureInfo.InvariantCulture) : 1; left > 0; left--)
            {
                notes.AddRange(pattern?.Notes.Select(note => note with { Start = note.Start + steps, Key = note.Key + shift }) ?? []);
                steps += pattern?.Steps ?? beatsPerBar * StepsPerBeat;
            }
        }

        return (notes, steps);
    }

    [GeneratedRegex(@"^(\w+)([+-]\d+)?(?:\*(\d+))?$")]
    private static partial Regex OrderWord();
}
