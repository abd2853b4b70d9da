namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Where the discovered rooms run on past the edges of the map's view, so that the map can point there.</summary>
public static class MapEdges
{
    private static readonly Vector2[] s_Sides = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    /// <summary>
    /// A cue for every stretch of an edge of <paramref name="view"/> past which a room runs on by more than <paramref name="slack"/>:
    /// the side as a direction out of the view, and the middle of the stretch on the edge, at least <paramref name="inset"/> from its
    /// corners. A room wholly past a corner counts at that corner's end of both edges. Stretches closer than two insets are one.
    /// </summary>
    public static List<(Vector2 Side, Vector2 Point)> Find(IEnumerable<Rect> rooms, Rect view, float slack, float inset)
    {
        var cues = new List<(Vector2 Side, Vector2 Point)>();
        var spans = new List<(float From, float To)>();
        foreach (var side in s_Sides)
        {
            // Measured outward along the side, and along its edge.
            var along = new Vector2(MathF.Abs(side.Y), MathF.Abs(side.X));
            var edge = Outward(side, view);
            var (first, last) = (Vector2.Dot(along, view.Min), Vector2.Dot(along, view.Max));
            spans.Clear();
            foreach (var room in rooms)
            {
                if (Outward(side, room) > edge + slack)
                {
                    spans.Add((Math.Clamp(Vector2.Dot(along, room.Min), first, last), Math.Clamp(Vector2.Dot(along, room.Max), first, last)));
                }
            }

            spans.Sort();
            for (var i = 0; i < spans.Count;)
            {
                var (from, to) = spans[i];
                for (i++; i < spans.Count && spans[i].From <= to + 2 * inset; i++)
                {
                    to = MathF.Max(to, spans[i].To);
                }

                var middle = Math.Clamp((from + to) / 2, first + inset, MathF.Max(first + inset, last - inset));
                cues.Add((side, (along * middle) + (side * edge)));
            }
        }

        return cues;
    }

    /// <summary>How far the box reaches in the direction of the side.</summary>
    private static float Outward(Vector2 side, Rect box) => Vector2.Dot(side, side.X + side.Y > 0 ? box.Max : box.Min);
}
