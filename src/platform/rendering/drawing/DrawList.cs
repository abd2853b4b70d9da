using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// One frame's triangles in drawing order, merged into as few batches as their textures allow.
/// Every shape goes through its own matrix and then through <see cref="View"/>.
/// </summary>
public sealed partial class DrawList
{
    /// <summary>An edge this far from the screen's still covers the centres of the outermost pixels.</summary>
    private const float k_PixelCentre = 0.25f;

    /// <summary>Enough for a crowded fight with its damage numbers, so that the list does not grow in the middle of one.</summary>
    private const int k_BusyFrameVertices = 32768;

    private readonly List<DrawBatch> m_Batches = [];
    private readonly Stack<Rect> m_OuterClips = new();
    private Vertex[] m_Vertices = new Vertex[k_BusyFrameVertices];
    private int m_Count;
    private Rect m_Clip = Screen.Area;
    private Texture? m_Texture;

    /// <summary>From world or canvas units to screen pixels, y up.</summary>
    public Matrix3x2 View { get; set; } = Matrix3x2.Identity;

    /// <summary>Whether what follows adds its light to the picture instead of covering it.</summary>
    public bool Additive { get; set; }

    /// <summary>Whether what follows darkens with the camera's lights.</summary>
    public bool Lit { get; set; }

    /// <summary>Multiplies the alpha of what follows.</summary>
    internal float Opacity { get; set; } = 1;

    /// <summary>Lit shapes get no darker than this.</summary>
    internal float LeastLight { get; set; }

    /// <summary>The least light of renderers that stand out.</summary>
    internal float StandOutLight { get; set; }

    /// <summary>What the screen is cleared to.</summary>
    public Color Background { get; set; }

    public ReadOnlySpan<Vertex> Vertices => m_Vertices.AsSpan(0, m_Count);

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(m_Batches);

    public bool IsEmpty => m_Count == 0;

    /// <summary>What the list shows, in the units of what is drawn through <see cref="View"/>.</summary>
    public Rect ShownArea => m_Clip.Transformed(View.Inverse);

    internal Texture? Light
    {
        get;
        set
        {
            field = value;
            m_Texture = null;
        }
    }

    internal DrawMask? Mask
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                m_Texture = null;
            }
        }
    }

    public int VertexCountOf(int batch) => (batch + 1 < m_Batches.Count ? m_Batches[batch + 1].First : m_Count) - m_Batches[batch].First;

    public void Clear()
    {
        m_Count = 0;
        m_Batches.Clear();
        m_Tiles.Clear();
        m_Bands.Clear();
        Preludes.Clear();
        Cleared.Clear();
        Background = Color.Black;
        ResetState();
    }

    /// <summary>Goes back to drawing plainly, in screen pixels.</summary>
    public void ResetState()
    {
        View = Matrix3x2.Identity;
        Additive = false;
        Lit = false;
        Light = null;
        Mask = null;
        Opacity = 1;
        m_FadeCount = 0;
        m_OuterClips.Clear();
        m_Clip = Screen.Area;
    }

    /// <summary>Until <see cref="PopClip"/>, shows only what lies in the upright box around an area, and in earlier clips.</summary>
    public void PushClip(Rect area, in Matrix3x2 matrix)
    {
        m_OuterClips.Push(m_Clip);
        m_Clip = m_Clip.Intersection(area.Transformed(matrix * View));
        m_Texture = null;
    }

    public void PopClip()
    {
        m_Clip = m_OuterClips.Pop();
        m_Texture = null;
    }

    private static uint Pack(Vector4 color)
    {
        var bytes = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * byte.MaxValue + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    /// <summary>A vertex with everything but its place.</summary>
    private Vertex Brush(Color color, Color overlay = default)
    {
        var alpha = Maths.Clamp01(color.A * Opacity);
        var tint = Pack(new Vector4(color.R * alpha, color.G * alpha, color.B * alpha, Additive ? 0 : alpha));
        return new Vertex(default, default, tint, Pack(new Vector4(overlay.R, overlay.G, overlay.B, overlay.A)), Lit && !Additive ? LeastLight : 1);
    }

    /// <summary>
    /// Before an opaque area is drawn: if it fills the screen, all so far is dropped unseen. Without a graphics card, each layer that
    /// covers the screen takes a good part of a frame.
    /// </summary>
    private bool HideAllBehind(Rect area, in Matrix3x2 toScreen, Color color)
    {
        if (!Covers(toScreen, color))
        {
            return false;
        }

        var covered = area.Transformed(toScreen).Intersection(m_Clip).Expanded(k_PixelCentre);
        if (!covered.Contains(Vector2.Zero) || !covered.Contains(Screen.Size))
        {
            HideBehindBands(covered);
            return false;
        }

        (m_Count, m_Texture) = (0, null);
        m_Batches.Clear();
        m_Tiles.Clear();
        m_Bands.Clear();
        return true;
    }

    private bool IsClippedAway(Rect area, in Matrix3x2 toScreen) => !area.Transformed(toScreen).Overlaps(m_Clip);

    private void AddBox(Texture texture, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, in Matrix3x2 toScreen, in Vertex brush) =>
        AddQuad(
            texture,
            brush with { Position = Vector2.Transform(min, toScreen), Uv = uvMin },
            brush with { Position = Vector2.Transform(new Vector2(max.X, min.Y), toScreen), Uv = new Vector2(uvMax.X, uvMin.Y) },
            brush with { Position = Vector2.Transform(max, toScreen), Uv = uvMax },
            brush with { Position = Vector2.Transform(new Vector2(min.X, max.Y), toScreen), Uv = new Vector2(uvMin.X, uvMax.Y) });

    private void AddQuad(Texture texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        AddTriangle(texture, a, b, c);
        AddTriangle(texture, a, c, d);
    }

    private void AddTriangle(Texture texture, in Vertex a, in Vertex b, in Vertex c)
    {
        if (texture != m_Texture)
        {
            ContinueOrStartBatch(texture);
        }

        if (m_Count + 3 > m_Vertices.Length)
        {
            Array.Resize(ref m_Vertices, m_Vertices.Length * 2);
        }

        m_Vertices[m_Count++] = a;
        m_Vertices[m_Count++] = b;
        m_Vertices[m_Count++] = c;
    }

    private void ContinueOrStartBatch(Texture texture)
    {
        m_Texture = texture;
        var batch = new DrawBatch(texture, m_Clip, Light, Mask, m_Count);
        if (m_Batches.Count == 0 || m_Batches[^1] with { First = m_Count } != batch)
        {
            m_Batches.Add(batch);
        }
    }
}
