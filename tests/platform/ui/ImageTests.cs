/*
 * Reads the drawn vertices back to check how an Image is filled and sliced, comparing the distinct
 * x columns as one string.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class ImageTests : EngineTest
{
    public ImageTests() => WriteContent("art.svg", """
        <svg xmlns="http://www.w3.org/2000/svg">
          <g id="plain" data-box="0 0 40 40"><rect width="40" height="40"/></g>
          <g id="frame" data-box="0 0 40 40" data-slice="10 10 10 10"><rect width="40" height="40"/></g>
        </svg>
        """);

    /// <summary>
    /// The box is 200 wide around 640, so it spans 540 to 740. A quarter fill ends at 540 + 50 =
    /// 590, and a half-filled frame at 640 with its borders still 10 wide, at 550 and 630.
    /// </summary>
    [Theory]
    [InlineData("Sprite: art#plain", "540 740")]
    [InlineData("Sprite: art#plain, FillAmount: 0.25", "540 590")]
    [InlineData("Sprite: art#plain, FillAmount: 0.25, Fill: Radial", "640 740")]
    [InlineData("Sprite: art#frame", "540 550 730 740")]
    [InlineData("Sprite: art#frame, FillAmount: 0.5", "540 550 630 640")]
    public void AFillCutsThePictureAndBordersKeepTheirWidth(string image, string columns)
    {
        Spawn($$"""{ Canvas: {}, children: { Box: { UiRect: { Size: 200 }, Image: { {{image}} } } } }""");
        Step();

        var corners = new FrameRenderer().Draw().Vertices.ToArray();
        Assert.Equal(columns, string.Join(' ', corners.Select(corner => Maths.RoundToInt(corner.Position.X)).Distinct().Order()));
    }
}
