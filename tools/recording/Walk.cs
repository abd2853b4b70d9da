using System.Globalization;
using System.Numerics;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>One hero's walk as waypoints, each with the seconds to stand there, turned into a direction for each physics step.</summary>
public sealed record Walk(Vector2 Start, IReadOnlyList<(Vector2 Point, float Stand)> Waypoints, float Speed)
{
    /// <summary>"x,y x,y@2 ...": the first point is where the hero lands, "@s" stands for s seconds after reaching a point.</summary>
    public static Walk Parse(string text, float speed)
    {
        var points = text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ParsePoint).ToList();
        if (points.Count == 0)
        {
            throw new FormatException("a walk needs at least its starting point");
        }

        return new Walk(points[0].Point, points[1..], speed);
    }

    /// <summary>The wished direction and the expected place before each step, ending with a step that stands still.</summary>
    public List<(Vector2 Dir, Vector2 Place)> Steps()
    {
        var stepLength = Speed * (1f / 60f);
        var place = Start;
        var steps = new List<(Vector2, Vector2)>();
        foreach (var (point, stand) in Waypoints)
        {
            while (Vector2.Distance(place, point) > stepLength / 2)
            {
                var towards = point - place;
                var length = towards.Length();
                var share = Math.Min(1, length / stepLength);
                var dir = towards / length * share;
                steps.Add((dir, place));
                place += dir * stepLength;
            }

            for (var i = 0; i < (int)MathF.Round(stand * 60); i++)
            {
                steps.Add((Vector2.Zero, place));
            }
        }

        steps.Add((Vector2.Zero, place));
        return steps;
    }

    private static (Vector2 Point, float Stand) ParsePoint(string text)
    {
        var parts = text.Split('@');
        var xy = parts[0].Split(',');
        if (xy.Length != 2)
        {
            throw new FormatException($"'{text}' is not x,y or x,y@seconds");
        }

        var stand = parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : 0;
        return (new Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture)), stand);
    }
}
