using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Kestrelvane.Duskwarden.Tests;

public sealed class SvgFileTests
{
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

        using var svg = SKSvg.CreateFromSvg(cutOut);
        using var bitmap = new SKBitmap(40, 10);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Translate(-SvgFile.PageReach, -SvgFile.PageReach);
            canvas.DrawPicture(svg.Picture);
        }

        Assert.DoesNotContain("<style", cutOut);
        Assert.Equal(
            [SKColors.Blue, SKColors.Red, SKColors.Lime, SKColors.Red],
            [bitmap.GetPixel(5, 5), bitmap.GetPixel(15, 5), bitmap.GetPixel(25, 5), bitmap.GetPixel(35, 5)]);
    }
}
