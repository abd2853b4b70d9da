/*
 * Checks that a group cut out of an SVG file still paints as it did within the file, without the
 * style sheet or unrelated definitions. Each test parses a drawing, cuts out its last element,
 * which is the group, and paints the result into a strip 10 pixels high. One pixel in the middle
 * of each 10-pixel square then tells which colour won.
 */
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Kestrelvane.Duskwarden.Tests;

public sealed class SvgFileTests
{
    /// <summary>
    /// The four squares each settle one question of precedence. The later rule wins whatever the
    /// order in the class attribute, so "blue red" is blue; a class beats a fill attribute; an
    /// inline style beats a class; and a selector list reaches each class it names.
    /// </summary>
    [Fact]
    public void ACutOutPaintsItsClassesAsTheStyleSheetWould()
    {
        var root = XElement.Parse("""
            <svg xmlns="http://www.w3.org/2000/svg">
              <style>.red, .pale { fill: #f00 } .blue { fill: #00f; fill-opacity: 1 }</style>
              <g id="it">
                <rect class="blue red" width="10" height="10"/>
                <rect class="red" x="10" width="10" height="10" fill="#0f0"/>
                <rect class="red" x="20" width="10" height="10" style="fill: #0f0"/>
                <rect class="pale" x="30" width="10" height="10"/>
              </g>
            </svg>
            """);
        var cutOut = new SvgFile("test.svg", root).CutOut(root.Elements().Last(), "");

        Assert.DoesNotContain("<style", cutOut.ToString());
        Assert.Equal([SKColors.Blue, SKColors.Red, SKColors.Lime, SKColors.Red], Paint(cutOut, 40, [5, 15, 25, 35]));
    }

    /// <summary>What a group names, and what that names in turn, comes along; nothing else of the file does.</summary>
    [Fact]
    public void ACutOutBringsAlongWhatItsGroupRefersTo()
    {
        var root = XElement.Parse("""
            <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink">
              <defs>
                <linearGradient id="green"><stop offset="0" stop-color="#0f0"/><stop offset="1" stop-color="#0f0"/></linearGradient>
                <linearGradient id="blue" xlink:href="#green"/>
                <rect id="tile" width="10" height="10" fill="url('#green')"/>
                <rect id="unused" width="10" height="10"/>
                <linearGradient id="ramp"><stop offset="0" stop-color="#f00"/><stop offset="1" stop-color="#f00"/></linearGradient>
              </defs>
              <g id="it">
                <use href="#tile"/>
                <rect x="10" width="10" height="10" fill="url(#blue)"/>
                <rect x="20" width="10" height="10" style="fill:url(#ramp)"/>
                <!-- a note about #unused -->
              </g>
            </svg>
            """);
        var cutOut = new SvgFile("test.svg", root).CutOut(root.Elements().Last(), "");

        var defs = cutOut.Elements().First(element => element.Name.LocalName == "defs");
        // The order is that of discovery: first what the group itself names, then what those name.
        // Both the tile and the blue gradient lead to green, which comes once. The comment's
        // mention of "#unused" does not count as a reference.
        Assert.Equal(["tile", "blue", "ramp", "green"], defs.Elements().Select(element => element.Attribute("id")!.Value));
        // The blue gradient has no stops of its own and takes those of green, so its square is
        // lime only if green came along.
        Assert.Equal([SKColors.Lime, SKColors.Lime, SKColors.Red], Paint(cutOut, 30, [5, 15, 25]));
    }

    /// <summary>Reads the cut-out as a sprite does, and tells the colours at some places along its middle row.</summary>
    private static SKColor[] Paint(XElement cutOut, int width, int[] places)
    {
        using var reader = cutOut.CreateReader();
        using var svg = SKSvg.CreateFromXmlReader(reader);
        using var bitmap = new SKBitmap(width, 10);
        using (var canvas = new SKCanvas(bitmap))
        {
            // The cut-out is laid out PageReach away from its page's corner on both axes, so this
            // brings the group's origin back to the bitmap's corner.
            canvas.Translate(-SvgFile.PageReach, -SvgFile.PageReach);
            canvas.DrawPicture(svg.Picture);
        }

        return [.. places.Select(x => bitmap.GetPixel(x, 5))];
    }
}
