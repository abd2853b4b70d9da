using System.Text.Json;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// A small settings file that must never keep the game from running: trouble is logged, damage falls back to the last good copy, and
/// with none it reads as a new file.
/// </summary>
internal sealed class JsonFile<T>(FileStore store, string name)
    where T : class, new()
{
    private static readonly JsonSerializerOptions s_Format = new() { WriteIndented = true, RespectNullableAnnotations = true };

    public T Read() => store.TryRead(name, Parse, out var value) ? value : new T();

    /// <summary>
    /// Works out on another thread how the file's type is written and read, which the first write does otherwise: on the first frame of a
    /// screen, that held it up for some twenty milliseconds.
    /// </summary>
    public void PrepareAhead() => Task.Run(static () => Parse(JsonSerializer.Serialize(new T(), s_Format)));

    public bool TryWrite(T value)
    {
        try
        {
            store.WriteKeepingGoodCopy(name, JsonSerializer.Serialize(value, s_Format), text => Parse(text) is not null);
            return true;
        }
        catch (IOException exception)
        {
            Log.Error(exception.Message);
            return false;
        }
    }

    private static T Parse(string text) => JsonSerializer.Deserialize<T>(text, s_Format) ?? throw new JsonException("The file holds null.");
}
