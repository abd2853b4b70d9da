namespace Kestrelvane.Duskwarden.Platform;

/// <summary>One shared texture, filled shelf by shelf.</summary>
internal sealed class AtlasPage
{
    private const int k_WhiteSize = 2;
    private const int k_ShelfStep = 8;
    private const float k_MostShelfWaste = 1.4f;

    private readonly List<(int Y, int Height, int Used)> m_Shelves = [];
    private int m_UsedHeight;

    public AtlasPage(int size)
    {
        Texture = new Texture(size, size) { IsAtlasPage = true };
        var white = new byte[k_WhiteSize * k_WhiteSize * Texture.BytesPerPixel];
        Array.Fill(white, byte.MaxValue);
        TryReserve(k_WhiteSize, k_WhiteSize, out var x, out var y);
        Texture.Patches.Add(new TexturePatch(x, y, k_WhiteSize, k_WhiteSize, white));
    }

    public Texture Texture { get; }

    public bool TryReserve(int width, int height, out int x, out int y)
    {
        var shelfHeight = (height + k_ShelfStep - 1) / k_ShelfStep * k_ShelfStep;
        var canAddShelf = m_UsedHeight + shelfHeight <= Texture.Height;
        for (var i = 0; i < m_Shelves.Count; i++)
        {
            var shelf = m_Shelves[i];
            var suits = shelf.Height >= height && (shelf.Height <= shelfHeight * k_MostShelfWaste || !canAddShelf);
            if (suits && shelf.Used + width <= Texture.Width)
            {
                (x, y) = (shelf.Used, shelf.Y);
                m_Shelves[i] = shelf with { Used = shelf.Used + width };
                return true;
            }
        }

        (x, y) = (0, m_UsedHeight);
        if (canAddShelf)
        {
            m_Shelves.Add((y, shelfHeight, width));
            m_UsedHeight += shelfHeight;
        }

        return canAddShelf;
    }
}
