using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Keeps the shapes of prepared sprites between runs, so that a start after the first reads a small file for each sprite instead of its
/// SVG, whose reading made most of the garbage before the first scene. A build of its own for every build of the engine: one from
/// before is removed when it opens. A file that cannot be read or written is simply prepared from its SVG again.
/// </summary>
internal static class PictureStore
{
    private const int k_HeaderBytes = 4 * sizeof(float);

    private static string? s_Folder;

    /// <summary>Opens the store in a folder, or none at all.</summary>
    public static void Open(string? folder)
    {
        s_Folder = null;
        if (folder is null)
        {
            return;
        }

        var build = BuildName();
        try
        {
            foreach (var old in Directory.Exists(folder) ? Directory.GetDirectories(folder) : [])
            {
                if (Path.GetFileName(old) != build)
                {
                    Directory.Delete(old, recursive: true);
                }
            }

            s_Folder = Directory.CreateDirectory(Path.Combine(folder, build)).FullName;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Pictures are not kept between runs: {error.Message}");
        }
    }

    /// <summary>Names what an SVG file holds: a group kept under this name and the same text is the same picture.</summary>
    public static string? Stamp(string text) => s_Folder is null ? null : Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 16);

    public static bool TryRead(string key, out SKRect box, out SKPicture? shapes)
    {
        (box, shapes) = (default, null);
        if (s_Folder is null || !File.Exists(PathOf(key)))
        {
            return false;
        }

        try
        {
            var bytes = File.ReadAllBytes(PathOf(key));
            if (bytes.Length > k_HeaderBytes && SKPicture.Deserialize(bytes.AsSpan(k_HeaderBytes)) is { } read)
            {
                box = SKRect.Create(Single(bytes, 0), Single(bytes, 1), Single(bytes, 2), Single(bytes, 3));
                shapes = read;
                return true;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Prepared from the SVG instead.
        }

        return false;
    }

    public static void Write(string key, SKRect box, SKPicture shapes)
    {
        if (s_Folder is null)
        {
            return;
        }

        var path = PathOf(key);
        var unfinished = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.part";
        try
        {
            using (var data = shapes.Serialize())
            using (var file = File.Create(unfinished))
            {
                Span<byte> header = stackalloc byte[k_HeaderBytes];
                float[] numbers = [box.Left, box.Top, box.Width, box.Height];
                for (var i = 0; i < numbers.Length; i++)
                {
                    BinaryPrimitives.WriteSingleLittleEndian(header[(i * sizeof(float))..], numbers[i]);
                }

                file.Write(header);
                file.Write(data.AsSpan());
            }

            // Whole or not at all, for a run that ends halfway; two games on one data folder write apart.
            File.Move(unfinished, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (File.Exists(unfinished))
            {
                File.Delete(unfinished);
            }
        }
    }

    /// <summary>A sprite's key, from its file's stamp and what sets it apart in that file.</summary>
    public static string Key(string stamp, string group, string transform) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"{stamp}\n{group}\n{transform}")), 0, 16);

    private static float Single(byte[] bytes, int index) => BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(index * sizeof(float)));

    private static string PathOf(string key) => Path.Combine(s_Folder!, key);

    /// <summary>The engine cuts and records the shapes, and the drawing library writes them: a change to either starts afresh.</summary>
    private static string BuildName() =>
        $"{typeof(PictureStore).Assembly.ManifestModule.ModuleVersionId:N}-{typeof(SKPicture).Assembly.GetName().Version}";
}
