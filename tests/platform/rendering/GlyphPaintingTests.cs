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

    /// <summary>
    /// Text that grows into place asks for a new size in every frame. A frame of a stream paints only its share of new sizes and shows the
    /// other letters at a size painted before, which the next frames replace; a final frame, such as a screenshot's, borrows nothing.
    /// </summary>
    [Fact]
    public void LettersAtANewSizeBorrowANearOneUntilTheirOwnIsPainted()
    {
        int[] letters = [.. "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz".Select(letter => (int)letter)];
        Array.ForEach(letters, letter => Fonts.Bold.Picture(letter, 20, 0));
        PaintingQueue.PaintAll();

        int[] SizesInFrame(float size, bool isLive)
        {
            Step();
            Atlas.BeginFrame(isLive);
            int[] sizes = [.. letters.Select(letter => Fonts.Bold.Picture(letter, size, 0).PixelsPerEm)];
            PaintingQueue.PaintAll();
            return sizes;
        }

        var first = SizesInFrame(22, isLive: true);
        Assert.InRange(first.Count(size => size == 22), 1, letters.Length / 2);
        Assert.All(first, size => Assert.True(size is 20 or 22));
        var frames = 1;
        while (SizesInFrame(22, isLive: true).Any(size => size != 22))
        {
            Assert.True(++frames < letters.Length, "The letters never get their own size");
        }

        Assert.All(SizesInFrame(24, isLive: false), size => Assert.Equal(24, size));
    }
}
