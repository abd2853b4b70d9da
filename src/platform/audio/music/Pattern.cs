using System.Text.RegularExpressions;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// A phrase, one word per step: a note (<c>F#3</c>, <c>Bb2</c>), a chord (<c>D3+F3+A3</c>), a drum hit (<c>X</c> loud, <c>x</c>, <c>o</c> soft),
/// <c>-</c> to hold or <c>.</c> to rest. Bar lines are only for the reader.
/// </summary>
public sealed partial class Pattern : IContentReadable<Pattern>
{
    public int Steps { get; private set; }

    internal List<Note> Notes { get; } = [];

    public static Pattern Read(ContentValue value)
    {
        var pattern = new Pattern();
        var held = 0;
        foreach (var word in value.Text.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (word == "-")
            {
                for (var i = held; i < pattern.Notes.Count; i++)
                {
                    pattern.Notes[i] = pattern.Notes[i] with { Steps = pattern.Notes[i].Steps + 1 };
                }
            }
            else
            {
                held = pattern.Notes.Count;
                pattern.Notes.AddRange(word == "." ? [] : word.Split('+').Select(name => ReadNote(name, pattern.Steps, value)));
            }

            pattern.Steps++;
        }

        return pattern;
    }

    private static Note ReadNote(string name, int step, ContentValue place) => name switch
    {
        "X" => new Note(step, 1, null, 1f),
        "x" => new Note(step, 1, null, 0.7f),
        "o" => new Note(step, 1, null, 0.35f),
        _ when NoteName().IsMatch(name) =>
            new Note(step, 1, "C D EF G A B".IndexOf(name[0]) + name[1] switch { '#' => 1, 'b' => -1, _ => 0 } + 12 * (name[^1] - '0'), 1f),
        _ => throw place.Error($"'{name}' is not a note"),
    };

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteName();
}
