/*
 * Checks where nodes end up on screen after anchoring, window resizing and nested layout. Tests
 * spawn a canvas designed for 1280 by 720, call Step after a change to settle it, and compare
 * positions or rectangles in screen units. A rectangle is given by its lower-left corner and size,
 * with y pointing up.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class LayoutTests : EngineTest
{
    /// <summary>
    /// Scale is the smaller of width / 1280 and height / 720: for 3360 by 1440 that is 2, not
    /// 2.625. The backdrop takes the larger, 2.625, so that no edge stays bare.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1280, 960, 1f)]
    [InlineData(3360, 1440, 2f)]
    public void AnchorsAndBackdropsFollowTheWindow(float width, float height, float scale)
    {
        var canvas = Spawn("""
            Canvas: {}
            children:
              Backdrop: { UiRect: { Size: [1280, 720], Fit: Cover } }
              Corner: { position: [-20, -10], UiRect: { Anchor: TopRight, Size: [100, 50] } }
              Group:
                children:
                  Strip: { UiRect: { Anchor: BottomEdge, Size: [0, 40], Margin: [10, 5] } }
                  Inner: { Canvas: {} }
            """);
        Screen.Resize(new Vector2(width, height));
        Step();
        AssertAt(canvas, "Corner", width - 120 * scale, height - 60 * scale, 100 * scale, 50 * scale);
        AssertAt(canvas, "Group/Strip", 10 * scale, 5 * scale, width - 20 * scale, 40 * scale);
        AssertAt(canvas, "Group/Inner", 0, 0, width, height);
        var cover = MathF.Max(width / 1280, height / 720);
        AssertAt(canvas, "Backdrop", width / 2 - 640 * cover, height / 2 - 360 * cover, 1280 * cover, 720 * cover);
    }

    [Fact]
    public void MovingANodeSticksAndKeepsItsAnchor()
    {
        var box = Spawn("{ Canvas: {}, children: { Box: { UiRect: { Anchor: Right, Size: [100, 100] } } } }").Find("Box")!;
        Assert.Equal(new Vector2(1230, 360), box.Position);
        box.Position = new Vector2(1000, 300);
        Screen.Resize(new Vector2(1680, 720));
        Step();
        // The box was left 280 short of the right edge at 1280, and 1680 - 280 = 1400.
        Assert.Equal(new Vector2(1400, 300), box.Position);
    }

    [Fact]
    public void LayoutsNestShareSpareRoomAndSizeToTheirContent()
    {
        var canvas = Spawn("""
            Canvas: {}
            children:
              List:
                UiRect: { Anchor: TopLeft, Size: [300, 0] }
                UiColumn: { Spacing: 10, Padding: 20 }
                children:
                  Row:
                    UiRect: { Anchor: StretchX }
                    UiRow: { Spacing: 10 }
                    children:
                      Icon: { UiRect: { Size: [40, 40] } }
                      Rest: { UiRect: { Anchor: Stretch } }
                  Hidden: { active: false, UiRect: { Size: [50, 50] } }
                  Grid:
                    UiRect: { Anchor: StretchX }
                    UiGrid: { Cell: [100, 30], Spacing: 10, Align: TopLeft }
                    children: { A: { UiRect: {} }, B: { UiRect: {} }, C: { UiRect: {} } }
            """);
        Step();
        // Down from the top at 720, padding 20, row 40, spacing 10, grid 70 and padding 20 make
        // 160. The inactive node takes neither room nor spacing.
        AssertAt(canvas, "List", 0, 560, 300, 160);
        // Inside the padding 260 remain; the icon and one gap take 50, which leaves 210 for Rest.
        AssertAt(canvas, "List/Row/Rest", 70, 660, 210, 40);
        // Two cells of 100 fit in 260 and three do not, so C opens the second row, at 650 - 30 -
        // 10 - 30 = 580.
        AssertAt(canvas, "List/Grid/C", 20, 580, 100, 30);
    }

    private static void AssertAt(Node canvas, string path, float x, float y, float width, float height)
    {
        var actual = canvas.Find(path)!.Require<UiRect>().ScreenRect;
        Assert.True((actual.Min - new Vector2(x, y)).Length() + (actual.Size - new Vector2(width, height)).Length() < 0.01f, $"{path}: {actual}");
    }
}
