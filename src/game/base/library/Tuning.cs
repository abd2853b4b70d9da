using System.Globalization;
using System.Reflection;

namespace Kestrelvane.Duskwarden.Core;

/// <summary>
/// Numbers that designers tune, each one written in its file under <c>content/config/</c>. The check wants every number and list of
/// numbers written there, none negative, and no <c>MinX</c> above its <c>MaxX</c>.
/// </summary>
public abstract class Tuning : Asset, IContentCheck
{
    private string? m_Folder;

    public void Check(CheckReport report)
    {
        var numbers = GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => field.FieldType == typeof(int) || field.FieldType == typeof(float))
            .ToDictionary(field => field.Name, field => Convert.ToSingle(field.GetValue(this), CultureInfo.InvariantCulture));
        foreach (var (name, value) in numbers)
        {
            if (!report.Writes(name))
            {
                report.Error($"{name} is not given");
            }
            else if (value < 0)
            {
                report.Error(name, "cannot be negative");
            }

            if (name.StartsWith("Min", StringComparison.Ordinal) && numbers.TryGetValue("Max" + name[3..], out var max) && value > max)
            {
                report.Error(name, $"is above Max{name[3..]}, {max.ToString(CultureInfo.InvariantCulture)}");
            }
        }

        var lists = GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => field.FieldType == typeof(int[]) || field.FieldType == typeof(float[]));
        foreach (var field in lists)
        {
            var values = ((Array)field.GetValue(this)!).Cast<object>().Select(value => Convert.ToSingle(value, CultureInfo.InvariantCulture));
            if (!report.Writes(field.Name))
            {
                report.Error($"{field.Name} is not given");
            }
            else if (values.Any(value => value < 0))
            {
                report.Error(field.Name, "cannot hold a negative number");
            }
        }
    }

    /// <summary>
    /// The asset of an id, kept for as long as the same content is open: play reads these numbers at every hit, and loading one by its
    /// id binds it anew each time.
    /// </summary>
    protected static T Keep<T>(string id, ref T? kept)
        where T : Tuning
    {
        if (kept is null || !ReferenceEquals(kept.m_Folder, Content.Folder))
        {
            kept = Content.Load<T>(id);
            kept.m_Folder = Content.Folder;
        }

        return kept;
    }
}
