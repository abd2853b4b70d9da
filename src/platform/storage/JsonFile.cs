using System.Text.Json;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A small settings file that must never keep the game from running: trouble is logged, and damage reads as a new file.</summary>
internal sealed class JsonFile<T>(FileStore store, string name)
    where T : class, new()
{
    private static readonly JsonSerializerOptions s_Format = new() { WriteIndented = true, RespectNullableAnnotations = true };

    public T Read()
    {
        try
        {
            return store.Exists(name) ? JsonSerializer.Deserialize<T>(store.ReadText(name), s_Format) ?? throw new JsonException("null") : new T();
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{store.PathOf(name)} cannot be read and is set aside: {exception.Message}");
            store.SetAside(name);
            return new T();
        }
    }

    public bool TryWrite(T value)
    {
        try
        {
            store.WriteText(name, JsonSerializer.Serialize(value, s_Format));
            return true;
        }
        catch (IOException exception)
        {
            Log.Error(exception.Message);
            return false;
        }
    }
}
