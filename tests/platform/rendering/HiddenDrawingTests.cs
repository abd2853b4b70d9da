/*
 * Checks that a draw list leaves out what cannot be seen: boxes behind opaque pictures, ground
 * under an opaque floor and the clear parts of a picture's own box. What a picture hides or leaves
 * clear is known only after it has been painted, so the tests draw once, let FrameRenderer paint,
 * and draw again. They then count or measure the vertices of the second list. The pictures are
 * small SVG files written for each test, so the painted area is known exactly.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class HiddenDrawingTests : EngineTest
{
    /// <summary>
    /// Two triangles of three corners each, with no sharing of vertices. Corners 0 and 2 are
    /// opposite, which the size and distance checks below use.
    /// </summary>
    private const int k_VerticesOfABox = 6;

    [Theory]
    [InlineData("solid", 1f, 0f, false, true)]
    [InlineData("holed", 1f, 0f, false, false)]
    [InlineData("solid", 0.9f, 0f, false, false)]
    [InlineData("solid", 1f, 1f, false, false)]
    [InlineData("solid", 1f, 0f, true, false)]
    public void OnlyAnOpaquePictureOverTheWholeScreenDropsWhatLiesBehind(string name, float alpha, float gap, bool additive, bool drops)
    {
        // The inner square of "holed" runs the opposite way round from the outer one, which leaves
        // a 2 by 2 hole in the middle.
        WriteContent("art.svg", """
            <svg xmlns="http://www.w3.org/2000/svg">
              <g id="solid" data-box="0 0 64 64"><rect width="64" height="64"/></g>
              <g id="holed" data-box="0 0 64 64"><path d="M0 0h64v64h-64zM30 30v2h2v-2z"/></g>
            </svg>
            """);
        var list = AfterPainting(() =>
        {
            var list = new DrawList();
            list.Rectangle(new Rect(10, 10, 10, 10), Matrix3x2.Identity, Color.White);
            list.Additive = additive;
            // Each failing case breaks one condition: a hole in the picture, an opacity of 0.9, a
            // shift that bares a strip one unit wide, or additive blending, which lets what is
            // behind shine through.
            list.Stretched(Sprite.Load($"art#{name}"), Screen.Area, Matrix3x2.CreateTranslation(gap, 0), Color.White.WithAlpha(alpha));
            return list;
        });

        Assert.Equal((drops ? 1 : 2) * k_VerticesOfABox, list.Vertices.Length);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 1f, true)]
    [InlineData(0.6f, 0.5f, 1f, true)]
    [InlineData(0.49f, 0.5f, 1f, false)]
    [InlineData(0.5f, 0.5f, 0.98f, false)]
    public void OpaqueStripsThatCoverTheScreenTogetherDropWhatLiesBehind(float floorTop, float wallBottom, float width, bool drops)
    {
        WriteContent("art.svg", """
            <svg xmlns="http://www.w3.org/2000/svg"><g id="solid" data-box="0 0 64 64"><rect width="64" height="64"/></g></svg>
            """);
        var solid = Sprite.Load("art#solid");
        var between = new Rect(50, 10, 10, 10);
        var list = AfterPainting(() =>
        {
            var list = new DrawList();
            list.Rectangle(new Rect(10, 10, 10, 10), Matrix3x2.Identity, Color.White);
            list.Rectangle(new Rect(30, 10, 10, 10), Matrix3x2.Identity, Color.Black);

            // The floor rises from the bottom and the wall starts at wallBottom. At 0.5 and 0.5
            // they just meet; a floor of 0.49 bares a strip between them, and a width of 0.98 a
            // column at the right.
            var floor = new Rect(0, 0, Screen.Width * width, Screen.Height * floorTop);
            list.Tiled(solid, floor, new Vector2(Screen.Width), Matrix3x2.Identity, Color.White);
            // Drawn after the floor and below the wall, so it stays visible and must survive even
            // when the boxes before the floor are dropped.
            list.Rectangle(between, Matrix3x2.Identity, Color.White);
            list.Sliced(solid, new Rect(0, Screen.Height * wallBottom, Screen.Width, Screen.Height), 1, Matrix3x2.Identity, Color.White);
            return list;
        });

        var boxes = list.Vertices.ToArray().Chunk(k_VerticesOfABox).ToList();
        // Floor, middle box and wall remain; without dropping, the two earlier rectangles make
        // five.
        Assert.Equal(drops ? 3 : 5, boxes.Count);
        Assert.Contains(boxes, box => box[0].Position == between.Min);
        // Removing vertices from the front moves the rest down, so the first batch must start at
        // zero again.
        Assert.Equal(0, list.Batches[0].First);
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0.9f, 1f)]
    public void AnOpaqueFloorCutsAwayTheGroundUnderIt(float alpha, float shareLeft)
    {
        WriteContent("art.svg", """
            <svg xmlns="http://www.w3.org/2000/svg"><g id="solid" data-box="0 0 64 64"><rect width="64" height="64"/></g></svg>
            """);
        var ground = 0;
        var list = AfterPainting(() =>
        {
            var list = new DrawList { Lit = true };
            var solid = Sprite.Load("art#solid");
            list.Stretched(solid, Screen.Area.Expanded(100), Matrix3x2.Identity, Color.White);
            // Marks where the ground's vertices end. The callback runs twice and the second run
            // overwrites the first, matching the list that is measured.
            ground = list.Vertices.Length;

            // Covers the screen from 0.2 to 0.7 of its width at full height, so 0.2 on the left
            // and 0.3 on the right remain: half the ground.
            var floor = new Rect(Screen.Width * 0.2f, 0, Screen.Width / 2, Screen.Height);
            list.Tiled(solid, floor, new Vector2(64), Matrix3x2.Identity, Color.White.WithAlpha(alpha));
            return list;
        });

        var sizes = list.Vertices[..ground].ToArray().Chunk(k_VerticesOfABox).Select(box => box[2].Position - box[0].Position);
        // The ground was laid 100 beyond the screen on each side, yet the share left under a
        // see-through floor is 1, so the overhang must be trimmed too.
        Assert.Equal(shareLeft, sizes.Sum(size => size.X * size.Y) / (Screen.Width * Screen.Height), 0.01f);
    }

    [Fact]
    public void ASpriteIsDrawnOnlyOverThePartOfItsBoxWherePaintShows()
    {
        WriteContent("art.svg", """
            <svg xmlns="http://www.w3.org/2000/svg"><g id="bar" data-box="0 0 64 64"><rect x="16" y="8" width="16" height="32"/></g></svg>
            """);
        var area = new Rect(0, 0, 640, 640);
        Vertex[] Corners() => [.. Draw(list => list.Stretched(Sprite.Load("art#bar"), area, Matrix3x2.Identity, Color.White)).Vertices];
        // Taken before the picture is painted, when its whole box is still drawn; this serves as
        // the reference for the texture coordinates.
        var whole = Corners();
        new FrameRenderer().Draw();

        // The box is enlarged ten times and SVG counts Y downwards. The bar's x from 16 to 32
        // becomes 160 to 320, and its y from 8 to 40 becomes 240 to 560.
        var shown = Corners();
        Assert.Equal(k_VerticesOfABox, shown.Length);
        // Up to a few of the picture's pixels spare around the paint.
        Assert.InRange(Vector2.Distance(new Vector2(160, 240), shown[0].Position), 0, 24);
        Assert.InRange(Vector2.Distance(new Vector2(320, 560), shown[2].Position), 0, 24);
        // Trimming must not shift or stretch the picture: each new corner has to show the same
        // point of the texture as the whole box did there.
        var (uvAtMin, uvPerUnit) = (whole[0].Uv, (whole[2].Uv - whole[0].Uv) / area.Size);
        Assert.All(shown, corner => Assert.InRange(Vector2.Distance(uvAtMin + uvPerUnit * corner.Position, corner.Uv), 0, 1e-4f));
    }

    [Theory]
    [InlineData(640, 1, 15)]
    [InlineData(640, 0.5f, 9)]
    [InlineData(24, 1, 6)]
    public void ALargePictureLosesTheClearCornersOfItsBoxButNoPaint(float side, float partWidth, int vertices)
    {
        // The small square fills the top left corner of the disc's box, so that corner must be
        // kept while the other three may be cut.
        WriteContent("art.svg", """
            <svg xmlns="http://www.w3.org/2000/svg"><g id="disc"><circle r="20" fill="#fff"/><rect x="-20" y="-20" width="6" height="6"/></g></svg>
            """);
        var (area, part, disc) = (new Rect(0, 0, side, side), new Rect(0, 0, partWidth, 1), Sprite.Load("art#disc"));
        var list = AfterPainting(() => Draw(list => list.Part(disc, area, part, Matrix3x2.Identity, Color.White)));

        var triangles = list.Vertices.ToArray().Chunk(3).Select(corners => (corners[0].Position, corners[1].Position, corners[2].Position)).ToArray();
        // Cutting three corners leaves seven points, or five triangles: 15 vertices. The left half
        // has one clear corner, hence five points, three triangles and 9 vertices. At a side of 24
        // the plain box of 6 is kept.
        Assert.Equal(vertices, list.Vertices.Length);
        Assert.True(triangles.Sum(Area) < side * side * partWidth * (vertices > 6 ? 0.9f : 1.01f));
        // The disc's rim, and the outer corner of the square at its top left.
        var scale = side / disc.PixelSize.X;
        var painted = Enumerable.Range(0, 64).Select(i => Vector2.UnitX.Rotated(i * 360f / 64) * 20).Append(new Vector2(-20, 20));
        // Points to the right of the drawn part are skipped, as no triangle should hold them.
        foreach (var point in painted.Select(point => area.Center + point * scale).Where(point => point.X <= side * partWidth))
        {
            Assert.Contains(triangles, triangle => Holds(triangle, point));
        }

        var whole = AfterPainting(() => Draw(list => list.Stretched(disc, area, Matrix3x2.Identity, Color.White))).Vertices[0];
        var uvPerUnit = (list.Vertices[2].Uv - list.Vertices[0].Uv) / (list.Vertices[2].Position - list.Vertices[0].Position);
        Assert.All(list.Vertices.ToArray(), corner =>
            Assert.InRange(Vector2.Distance(whole.Uv + uvPerUnit * (corner.Position - whole.Position), corner.Uv), 0, 1e-3f));

        static float Area((Vector2 A, Vector2 B, Vector2 C) t) => Math.Abs(Cross(t.B - t.A, t.C - t.A)) / 2;
        static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
        static bool Holds((Vector2 A, Vector2 B, Vector2 C) t, Vector2 point)
        {
            // A point is inside if it lies on the same side of all three edges, whichever way the
            // triangle winds. The tolerance lets points on an edge count.
            var sides = new[] { Cross(t.B - t.A, point - t.A), Cross(t.C - t.B, point - t.B), Cross(t.A - t.C, point - t.C) };
            return sides.All(side => side >= -1e-2f) || sides.All(side => side <= 1e-2f);
        }
    }

    private static DrawList Draw(Action<DrawList> draw)
    {
        var list = new DrawList();
        draw(list);
        return list;
    }

    /// <summary>Whether a picture is opaque is known once it has been painted, which happens at the end of the frame that first shows it.</summary>
    private static DrawList AfterPainting(Func<DrawList> draw)
    {
        // The first list is thrown away; drawing it only makes the picture wanted. The callback
        // must therefore build a new list on each call.
        draw();
        new FrameRenderer().Draw();
        return draw();
    }
}
