/*
 * Holds settings in memory as text, with typed getters and setters converting on the way. Load
 * must run before the first Save that has changes, as it creates the file behind it. Numbers use
 * the invariant culture, so a file reads the same under any system language.
 */
using System.Globalization;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Small settings by key. They reach the disk on <see cref="Save"/> and when the program closes.</summary>
public static class Preferences
{
    private static JsonFile<Dictionary<string, string?>> s_File = null!;
    private static Dictionary<string, string?> s_Values = [];
    private static bool s_IsChanged;

    public static string GetString(string key, string fallback = "") => s_Values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>
    /// "NaN" and infinities parse as floats, so they are turned down separately and give the
    /// fallback.
    /// </summary>
    public static float GetFloat(string key, float fallback = 0f) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        // A missing key compares as null, so its first value counts as a change.
        s_IsChanged |= s_Values.GetValueOrDefault(key) != value;
        s_Values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => s_IsChanged |= s_Values.Remove(key);

    /// <summary>
    /// A refused write leaves the flag set, so the next Save tries again; without changes the disk
    /// is not touched.
    /// </summary>
    public static void Save() => s_IsChanged = s_IsChanged && !s_File.TryWrite(s_Values);

    internal static void Load()
    {
        s_File = new JsonFile<Dictionary<string, string?>>(DataFolder.Root, "preferences.json");
        (s_Values, s_IsChanged) = (s_File.Read(), false);
    }
}
