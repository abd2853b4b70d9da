/*
 * Turns the text of keys into Keyframes whose times are fractions of the length, from 0 to 1.
 * Numbers, Colors and Choices each hand Read a parser for single words. Read resolves a reference
 * to another entry, and ReadKeys fills in missing times, checks their order and splits off the
 * eases.
 */
using System.Globalization;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Reads the keys of one animation or clip: words of the form <c>[time:]value[/ease]</c>, such as <c>0 0.1:30/out 0</c>.</summary>
internal sealed class KeyReader(ContentValue animation, float length)
{
    private const float k_Tolerance = 0.0001f;

    public static string[] Words(ContentValue value) =>
        value.IsList ? [.. value.Items.Select(item => item.Text)] : value.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public Keyframes Numbers(ContentValue value, float unit = 1) => Read(value, word => Number(value, word) * unit, stepped: false);

    /// <summary>Red, green, blue and alpha of keys written as hex colours, with or without the hash.</summary>
    public Keyframes[] Colors(ContentValue value)
    {
        // The words are read four times, once per component, so the four tracks share their times
        // and eases.
        return [Channel(color => color.R), Channel(color => color.G), Channel(color => color.B), Channel(color => color.A)];

        Keyframes Channel(Func<Color, float> pick) => Read(
            value,
            word => Color.TryParse("#" + word.TrimStart('#'), out var color) ? pick(color) : throw value.Error($"'{word}' is not a colour"),
            stepped: false);
    }

    /// <summary>Keys that jump from choice to choice. Without times, each choice gets an equal share of the length.</summary>
    public Keyframes Choices(ContentValue value, Func<string, int> indexOf) => Read(value, word => indexOf(word), stepped: true);

    /// <summary>A time in seconds or per cent, as a fraction of the length.</summary>
    public float Fraction(ContentValue value, string time)
    {
        // With a length of 2, 0.5 gives 0.25 and 50% gives 0.5. With a length of zero, a time in
        // seconds counts as 0.
        var fraction = time.EndsWith('%') ? Number(value, time[..^1]) / 100 : length > 0 ? Number(value, time) / length : 0;
        return fraction is >= 0 and <= 1 + k_Tolerance ? Math.Min(fraction, 1) : throw value.Error($"{time} is not within the length");
    }

    private static float Number(ContentValue value, string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw value.Error($"'{word}' is not a number");

    private static (string Text, Ease Ease) SplitEase(string word)
    {
        var slash = word.LastIndexOf('/');
        // The name must start with a lower-case letter, because Enum.TryParse also accepts
        // numbers: 30/out splits into 30 and Out, while 1/2 stays whole.
        return slash > 0 && word[(slash + 1)..] is [>= 'a', ..] name && Enum.TryParse(name, ignoreCase: true, out Ease ease)
            ? (word[..slash], ease)
            : (word, Ease.Smooth);
    }

    private Keyframes Read(ContentValue value, Func<string, float> parse, bool stepped)
    {
        var words = Words(value);
        // Two words such as Arm.rotate 0.1 borrow the keys of that entry and delay them. A number
        // with a dot, such as 0.5, names no entry and is read as a plain key.
        if (words is [var name, var lag] && name.Contains('.') && animation[name] is { } original)
        {
            return ReadKeys(original, Words(original), parse, stepped).Lagging(Fraction(value, lag));
        }

        return ReadKeys(value, words, parse, stepped);
    }

    private Keyframes ReadKeys(ContentValue value, string[] words, Func<string, float> parse, bool stepped)
    {
        if (words.Length == 0)
        {
            throw value.Error("expected keys");
        }

        float?[] times = [.. words.Select(word => word.Split(':') is [var time, _] ? Fraction(value, time) : (float?)null)];
        times[0] ??= 0;
        // A stepped last key needs time to be seen: the last of four untimed choices starts at
        // 0.75, whereas a last number lands on 1.
        times[^1] ??= stepped ? 1 - 1f / words.Length : 1;
        var keys = new Keyframe[words.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var timed = Array.FindIndex(times, i, time => time != null);
            // Spreads untimed keys evenly up to the next timed one, each step building on the key
            // before. Four untimed numbers start as 0, none, none, 1; the second goes a third of
            // the way to 0.33, the third half of the rest to 0.67.
            times[i] ??= Maths.Lerp(times[i - 1]!.Value, times[timed]!.Value, 1f / (timed - i + 1));
            // Equal times pass, so two keys may share a moment.
            if (i > 0 && times[i] < times[i - 1])
            {
                throw value.Error($"'{words[i]}' comes before the key in front of it");
            }

            var (text, ease) = SplitEase(words[i].Split(':', 2)[^1]);
            keys[i] = new Keyframe(times[i]!.Value, parse(text), stepped ? Ease.Step : ease);
        }

        return new Keyframes(keys);
    }
}
