namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// The light that falls on one camera's view, as a coarse picture that lit shapes are multiplied by.
/// In full daylight there is none, and lights cost only their glow.
/// </summary>
internal sealed class LightLayer
{
    private const int k_Width = 96;
    private const int k_Height = 54;
    private const int k_ConeSlices = 32;
    private const int k_GlowSides = 16;

    /// <summary>The share of a cone's width that has its full strength.</summary>
    private const float k_ConeCore = 0.45f;

    /// <summary>How far from the middle of the screen the vignette begins and is complete; an edge's middle is at 1.</summary>
    private const float k_VignetteStart = 0.4f;
    private const float k_VignetteEnd = 1.5f;

    /// <summary>How much more of the global light is caught by what stands out.</summary>
    private const float k_StandOutGain = 1.3f;

    /// <summary>A glow is a disc: drawn as a polygon around it, its empty corners cost nothing. Its falloff is worked out for each pixel.</summary>
    private static readonly Vector2[] s_GlowOutline = [new(0.5f), .. Enumerable.Range(0, k_GlowSides + 1).Select(GlowCorner)];

    private static readonly float[] s_Vignette = [.. Enumerable.Range(0, k_Width * k_Height).Select(VignetteAt)];

    /// <summary>Fine enough that neighbouring texels differ by less than the eye tells apart.</summary>
    private static readonly (int Width, int Height) s_FilteredSize = (640, 360);

    private readonly Vector3[] m_Light = new Vector3[k_Width * k_Height];
    private readonly byte[] m_Pixels = new byte[k_Width * k_Height * Texture.BytesPerPixel];
    private readonly byte[] m_Sent = new byte[k_Width * k_Height * Texture.BytesPerPixel];
    private bool m_HasSent;
    private readonly List<Light> m_Points = [];

    /// <summary>Red, green, blue and alpha of each cell, row by row from the bottom; the host filters it out to the finer size.</summary>
    public Texture Texture { get; } = new(k_Width, k_Height) { IsRepaintedEachFrame = true, FilteredSize = s_FilteredSize };

    /// <summary>The least light on renderers that stand out, as of the last <see cref="Prepare"/>.</summary>
    public float StandOutLight { get; private set; }

    /// <summary>Null when nothing is darkened.</summary>
    public Texture? Prepare(Camera camera)
    {
        var visible = camera.VisibleArea;
        Vector3? ambient = null;
        var vignette = 0f;
        m_Points.Clear();
        foreach (var light in Light.Running)
        {
            if (!camera.CullingMask.Contains(light.Node.Layer))
            {
                continue;
            }

            if (light.Kind == LightKind.Global)
            {
                ambient = ambient.GetValueOrDefault() + light.Strength;
                vignette = Math.Max(vignette, light.Vignette);
            }
            else if (light.Intensity > 0 && light.Radius > 0 && light.Bounds.Overlaps(visible))
            {
                m_Points.Add(light);
            }
        }

        if (ambient is null or { X: >= 1, Y: >= 1, Z: >= 1 })
        {
            return null;
        }

        StandOutLight = Math.Min(1, Math.Max(ambient.Value.X, Math.Max(ambient.Value.Y, ambient.Value.Z)) * k_StandOutGain);
        for (var i = 0; i < m_Light.Length; i++)
        {
            m_Light[i] = ambient.Value * (1 - vignette * s_Vignette[i]);
        }

        var worldToCell = camera.WorldToScreenMatrix * Matrix3x2.CreateScale(new Vector2(k_Width, k_Height) / Screen.Size);
        foreach (var light in m_Points)
        {
            Shine(light, worldToCell);
        }

        return Publish();
    }

    public void DrawGlows(DrawList list)
    {
        list.Additive = true;
        foreach (var light in m_Points)
        {
            var color = light.Color.WithAlpha(light.Glow * light.Intensity);
            if (color.A <= 0)
            {
                continue;
            }

            if (light.ConeAngle >= Light.FullCircle)
            {
                list.Glow(light.Bounds, s_GlowOutline, color);
            }
            else
            {
                DrawBeam(list, light, color);
            }
        }
    }

    private static void DrawBeam(DrawList list, Light light, Color color)
    {
        var clear = color.WithAlpha(0);
        var edge = light.Direction.Rotated(-light.ConeAngle / 2) * light.Radius;
        for (var i = 0; i < k_ConeSlices; i++)
        {
            var next = edge.Rotated(light.ConeAngle / k_ConeSlices);
            var share = MathF.Sin((i + 0.5f) / k_ConeSlices * MathF.PI);
            list.Triangle(Vector2.Zero, edge, next, Matrix3x2.CreateTranslation(light.Position), color.WithAlpha(color.A * share), clear, clear);
            edge = next;
        }
    }

    /// <summary>The sides' middles touch the disc's edge, so that no corner reaches out of the picture.</summary>
    private static Vector2 GlowCorner(int corner)
    {
        var angle = (corner + 0.5f) * MathF.Tau / k_GlowSides;
        var reach = 0.5f / MathF.Cos(MathF.PI / k_GlowSides);
        return Vector2.Clamp(new Vector2(0.5f) + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, Vector2.Zero, Vector2.One);
    }

    private static float VignetteAt(int cell)
    {
        var place = new Vector2((cell % k_Width + 0.5f) / k_Width, (cell / k_Width + 0.5f) / k_Height) * 2 - Vector2.One;
        return Ease(Maths.InverseLerp(k_VignetteStart, k_VignetteEnd, place.Length()));
    }

    private static float Ease(float value)
    {
        value = Maths.Clamp01(value);
        return value * value * (3 - 2 * value);
    }

    private void Shine(Light light, in Matrix3x2 worldToCell)
    {
        var cells = light.Bounds.Transformed(worldToCell);
        var cellToOffset = Matrix3x2.CreateTranslation(0.5f, 0.5f) * worldToCell.Inverse * Matrix3x2.CreateTranslation(-light.Position);
        var (strength, direction) = (light.Strength, light.Direction);
        var fade = Math.Max(light.Radius - light.InnerRadius, float.Epsilon);
        var rim = MathF.Cos(light.ConeAngle / 2 * Maths.Deg2Rad);
        var core = MathF.Cos(light.ConeAngle / 2 * k_ConeCore * Maths.Deg2Rad);
        for (var y = Math.Max(0, (int)cells.Min.Y); y < Math.Min(k_Height, cells.Max.Y); y++)
        {
            for (var x = Math.Max(0, (int)cells.Min.X); x < Math.Min(k_Width, cells.Max.X); x++)
            {
                var offset = Vector2.Transform(new Vector2(x, y), cellToOffset);
                var distance = offset.Length();
                var share = Ease((light.Radius - distance) / fade);
                if (light.ConeAngle < Light.FullCircle && distance > 0)
                {
                    share *= Ease((Vector2.Dot(offset, direction) / distance - rim) / (core - rim));
                }

                // A light raises its surroundings to its own strength and no further, so a crowd of them washes nothing out.
                ref var level = ref m_Light[y * k_Width + x];
                level += Vector3.Max(strength - level, Vector3.Zero) * share;
            }
        }
    }

    /// <summary>Sends the cells only when they differ from those sent last: they do not while the camera and its lights keep still.</summary>
    private Texture Publish()
    {
        for (var i = 0; i < m_Light.Length; i++)
        {
            var light = Vector3.Round(Vector3.Clamp(m_Light[i] / Light.Brightest, Vector3.Zero, Vector3.One) * byte.MaxValue);
            var pixel = m_Pixels.AsSpan(i * Texture.BytesPerPixel, Texture.BytesPerPixel);
            (pixel[0], pixel[1], pixel[2], pixel[3]) = ((byte)light.X, (byte)light.Y, (byte)light.Z, byte.MaxValue);
        }

        // A patch that has not gone yet holds what was sent last, and still goes.
        if (!m_HasSent || !m_Pixels.AsSpan().SequenceEqual(m_Sent))
        {
            m_Pixels.CopyTo(m_Sent, 0);
            m_HasSent = true;
            Texture.Patches.Clear();
            Texture.Patches.Add(new TexturePatch(0, 0, k_Width, k_Height, m_Sent));
        }

        return Texture;
    }
}
