using Raylib_cs;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>
/// The shader that draws a batch. Light and mask are compiled in only where used: without a graphics card every lookup counts. So is
/// the filtering: a picture shown texel for pixel on whole pixels, as still ground tiles are, reads one texel where filtering reads four.
/// </summary>
internal sealed unsafe class SpriteShader : IDisposable
{
    public const int LightSlot = 1;
    public const int MaskSlot = 2;

    private const string k_Vertex = """
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 vertexUv;
        layout(location = 2) in vec4 vertexTint;
        layout(location = 3) in vec4 vertexOverlay;
        layout(location = 4) in float vertexUnlit;
        uniform vec2 pixel;
        noperspective out vec2 uv;
        noperspective out vec4 tint;
        flat out vec3 overlay;
        flat out float unlit;
        #ifdef LIGHT
        uniform sampler2D light;
        noperspective out vec2 lightTexel;
        flat out float lightGain;
        #endif

        #ifdef EXACT
        uniform sampler2D picture;
        #endif

        void main()
        {
        #ifdef EXACT
            // In texels: each pixel's centre falls on a texel's.
            uv = vertexUv * vec2(textureSize(picture, 0));
        #else
            uv = vertexUv;
        #endif
        #ifdef LIGHT
            // Worked out at the corners, the texel under each pixel costs the rasteriser no sums of its own.
            lightTexel = position * pixel * vec2(textureSize(light, 0));
            lightGain = vertexUnlit < 1.0 ? BRIGHTEST : 0.0;
        #endif
            // An additive tint has no alpha; its brightness says how far it has faded.
            float opacity = vertexTint.a > 0.0 ? vertexTint.a : max(vertexTint.r, max(vertexTint.g, vertexTint.b));
            tint = vec4(vertexTint.rgb * (1.0 - vertexOverlay.a), vertexTint.a);
            overlay = vertexOverlay.rgb * vertexOverlay.a * opacity;
            unlit = vertexUnlit;
            gl_Position = vec4(position * pixel * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    private const string k_Fragment = """
        noperspective in vec2 uv;
        noperspective in vec4 tint;
        flat in vec3 overlay;
        flat in float unlit;
        #ifdef LIGHT
        noperspective in vec2 lightTexel;
        flat in float lightGain;
        #endif
        uniform sampler2D picture, light, mask;
        uniform vec2 pixel;
        uniform vec4 maskAxes, maskRegion;
        uniform vec3 maskOriginAndSide;
        out vec4 color;

        void main()
        {
        #if defined(GLOW)
            // A glow's light falls off from its middle to its rim, in straight steps between these shares.
            float reach = length(uv * 2.0 - 1.0);
            color = vec4(reach < 0.2 ? mix(1.0, 0.7, reach / 0.2)
                : reach < 0.45 ? mix(0.7, 0.32, (reach - 0.2) / 0.25)
                : reach < 0.75 ? mix(0.32, 0.08, (reach - 0.45) / 0.3)
                : mix(0.08, 0.0, min((reach - 0.75) / 0.25, 1.0)));
        #elif defined(EXACT)
            color = texelFetch(picture, ivec2(uv), 0);
        #else
            color = texture(picture, uv);
        #endif
            color = color * tint + vec4(overlay * color.a, 0.0);
        #ifdef LIGHT
            color.rgb *= max(texelFetch(light, ivec2(lightTexel), 0).rgb * lightGain, unlit);
        #endif
        #ifdef MASK
            vec2 place = gl_FragCoord.x * maskAxes.xy + gl_FragCoord.y * maskAxes.zw + maskOriginAndSide.xy;
            vec2 within = clamp(place, 0.0, 1.0);
            float cover = within == place ? texture(mask, mix(maskRegion.xy, maskRegion.zw, within)).a : 0.0;
            color *= mix(1.0 - cover, cover, maskOriginAndSide.z);
        #endif
        }
        """;

    private readonly Shader m_Shader;
    private readonly int m_Pixel;
    private readonly int m_MaskAxes;
    private readonly int m_MaskRegion;
    private readonly int m_MaskOriginAndSide;

    /// <param name="exact">For pictures shown texel for pixel, moved by whole pixels.</param>
    /// <param name="glow">For a light's glow, which reads no picture: see <see cref="Texture.Glow"/>.</param>
    public SpriteShader(bool light, bool mask, bool exact = false, bool glow = false)
    {
        var header = $"#version 330\n#define BRIGHTEST {Light.Brightest}.0\n{(light ? "#define LIGHT" : "")}\n{(mask ? "#define MASK" : "")}\n"
            + (exact ? "#define EXACT\n" : "") + (glow ? "#define GLOW\n" : "");
        m_Shader = Raylib.LoadShaderFromMemory(header + k_Vertex, header + k_Fragment);
        if (m_Shader.Id == 0 || m_Shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The graphics driver refused the game's shader. OpenGL 3.3 is needed.");
        }

        m_Pixel = Raylib.GetShaderLocation(m_Shader, "pixel");
        m_MaskAxes = Raylib.GetShaderLocation(m_Shader, "maskAxes");
        m_MaskRegion = Raylib.GetShaderLocation(m_Shader, "maskRegion");
        m_MaskOriginAndSide = Raylib.GetShaderLocation(m_Shader, "maskOriginAndSide");
        Rlgl.EnableShader(m_Shader.Id);
        Set(Raylib.GetShaderLocation(m_Shader, "light"), LightSlot, ShaderUniformDataType.Int);
        Set(Raylib.GetShaderLocation(m_Shader, "mask"), MaskSlot, ShaderUniformDataType.Int);
    }

    /// <param name="target">In pixels; the screen's when not given.</param>
    public void Use(Vector2? target = null)
    {
        Rlgl.EnableShader(m_Shader.Id);
        Set(m_Pixel, Vector2.One / (target ?? Screen.Size), ShaderUniformDataType.Vec2);
    }

    public void SetMask(in DrawMask mask)
    {
        var (region, matrix, inside) = mask;
        Set(m_MaskAxes, new Vector4(matrix.M11, matrix.M12, matrix.M21, matrix.M22), ShaderUniformDataType.Vec4);
        Set(m_MaskRegion, new Vector4(region.UvMin, region.UvMax.X, region.UvMax.Y), ShaderUniformDataType.Vec4);
        Set(m_MaskOriginAndSide, new Vector3(matrix.Translation, inside ? 1 : 0), ShaderUniformDataType.Vec3);
    }

    public void Dispose() => Raylib.UnloadShader(m_Shader);

    private static void Set<T>(int location, T value, ShaderUniformDataType type)
        where T : unmanaged => Rlgl.SetUniform(location, &value, (int)type, 1);
}
