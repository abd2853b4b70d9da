using System.Xml.Linq;
using SkiaSharp;

namespace Kestrelvane.Duskwarden.Tests;

/// <summary>The store is process-wide, and an engine that starts closes it, so these run apart from the engine's tests.</summary>
[Collection(nameof(EngineTest))]
public sealed class PictureStoreTests : IDisposable
{
    private const string k_Art = """
        <svg xmlns="http://www.w3.org/2000/svg">
          <style>.rim { stroke: #123456; stroke-width: 3 }</style>
          <defs><radialGradient id="glow"><stop offset="0" stop-color="#fe8"/><stop offset="1" stop-color="#f60" stop-opacity="0.2"/></radialGradient></defs>
          <g id="it" transform="translate(40 30) rotate(20)">
            <circle r="18" fill="url(#glow)" class="rim"/>
            <path d="M-10 5Q0 -25 10 5z" fill="#3a6" opacity="0.7"/>
          </g>
        </svg>
        """;

    private readonly TemporaryFolder m_Folder = new();

    public void Dispose()
    {
        PictureStore.Open(null);
        m_Folder.Dispose();
    }

    /// <summary>
    /// Kept shapes paint the very pixels and box that reading the SVG gives. The second sprite is given a file whose group is empty but
    /// whose stamp is that of the art: had it read its SVG, it would paint nothing.
    /// </summary>
    [Fact]
    public void AnUnchangedFileIsReadFromTheStoreAndPaintsAsItsSvgDid()
    {
        PictureStore.Open(m_Folder.Path);
        var (box, pixels) = Paint(Group(k_Art));
        Assert.Single(Directory.GetFiles(Directory.GetDirectories(m_Folder.Path).Single()));

        var (keptBox, keptPixels) = Paint(Group(k_Art.Replace("<circle", "<!--").Replace("z\"", "\"-->"), PictureStore.Stamp(k_Art)));

        Assert.Equal(box, keptBox);
        Assert.Equal(pixels, keptPixels);
        Assert.Contains(pixels, channel => channel != 0);
    }

    /// <summary>A changed file, a damaged kept file and no store at all each read the SVG, and paint what it says now.</summary>
    [Theory]
    [InlineData("changed")]
    [InlineData("damaged")]
    [InlineData("none")]
    public void WhatTheStoreCannotVouchForIsReadFromTheSvg(string @case)
    {
        PictureStore.Open(m_Folder.Path);
        _ = Paint(Group(k_Art));
        var changed = k_Art.Replace("#3a6", "#a36");
        foreach (var kept in Directory.GetFiles(Directory.GetDirectories(m_Folder.Path).Single()))
        {
            if (@case == "damaged")
            {
                File.WriteAllBytes(kept, [.. File.ReadAllBytes(kept).Take(40)]);
            }
        }

        var art = @case == "changed" ? changed : k_Art;
        if (@case == "none")
        {
            PictureStore.Open(null);
        }

        var read = Paint(Group(art));

        PictureStore.Open(null);
        var expected = Paint(Group(art));
        Assert.Equal(expected.Box, read.Box);
        Assert.Equal(expected.Pixels, read.Pixels);
    }

    [Fact]
    public void OpeningRemovesWhatEarlierBuildsKept()
    {
        var old = Directory.CreateDirectory(Path.Combine(m_Folder.Path, "an-earlier-build"));
        File.WriteAllText(Path.Combine(old.FullName, "picture"), "");

        PictureStore.Open(m_Folder.Path);

        Assert.Single(Directory.GetDirectories(m_Folder.Path));
        Assert.False(old.Exists);
    }

    private static SvgGroup Group(string text, string? stamp = null)
    {
        var root = XElement.Parse(text, LoadOptions.SetLineInfo);
        var file = new SvgFile("art.svg", root, stamp ?? PictureStore.Stamp(text));
        return new SvgGroup(file, root.Elements().Last());
    }

    private static (Rect Box, byte[] Pixels) Paint(SvgGroup group)
    {
        var (width, height, paint) = group.Painter(2);
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }

        return (group.Box, bitmap.Bytes);
    }
}
