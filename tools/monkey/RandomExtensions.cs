/*
 * Adds the random draws that the monkey's code shares: a yes or no, an even or weighted pick, and
 * a point in a rectangle.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The monkey's dice.</summary>
public static class RandomExtensions
{
    public static bool Chance(this Random random, double probability) => random.NextDouble() < probability;

    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public static T Pick<T>(this Random random, IReadOnlyList<T> choices, Func<T, double> weightOf)
    {
        double left = random.NextDouble() * choices.Sum(weightOf);
        // With weights 3 and 1, a draw of 3.5 leaves 0.5 after the first choice and falls below
        // zero at the second. The last choice catches rounding.
        return choices.FirstOrDefault(choice => (left -= weightOf(choice)) < 0, choices[^1]);
    }

    public static Vector2 PointIn(this Random random, Rect area) =>
        area.Min + area.Size * new Vector2(random.NextSingle(), random.NextSingle());
}
