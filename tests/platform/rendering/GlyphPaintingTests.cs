using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Tests;

public sealed class GlyphPaintingTests : RenderingTest
{
    /// <summary>
    /// A letter of a headline on a large screen is painted in bands by several threads at once, so its shape must outlive every band:
    /// one band finishing must not free it under the others.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.08f)]
    public void ALetterTooLargeForOneBandComesOutWhole(float outline)
    {
        var letters = "WMHB".EnumerateRunes().Select(letter => (Letter: letter.Value, Fonts.Bold.Picture(letter.Value, 380, outline).Region)).ToArray();
        PaintingQueue.PaintAll();

        foreach (var (letter, region) in letters)
        {
            var patch = region.Texture.Patches.Single();
            var rows = MemoryMarshal.Cast<byte, uint>(patch.Pixels.Span).ToArray().Chunk(patch.Width).ToArray();
            var inked = rows.Select(row => row.Any(pixel => pixel != 0)).ToArray();
            var (first, last) = (Array.IndexOf(inked, true), Array.LastIndexOf(inked, true));
            Assert.True(first >= 0 && Array.TrueForAll(inked[first..last], ink => ink), $"'{(char)letter}' has rows left blank");
            Assert.True(last - first > patch.Height * 0.6f, $"'{(char)letter}' is painted over {last - first} of {patch.Height} rows");
        }
    }
}
