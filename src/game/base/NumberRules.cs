using System.Reflection;

namespace Kestrelvane.Duskwarden.Core;

/// <summary>Finds hit points, speeds, damage, radii, reaches, delays and periods below zero, and minimums above their maximums, in what content filled in.</summary>
public static class NumberRules
{
    private static readonly string[] s_NeverNegative = ["Speed", "Damage", "HitPoints", "InitialValue", "Radius", "Reach", "Delay", "Period"];

    /// <param name="written">The YAML that filled the object in, to blame its lines; the fallback blames the asset.</param>
    public static void Check(CheckReport report, object subject, ContentValue? written, string what, string fallbackField)
    {
        var fields = subject.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => field.FieldType == typeof(int) || field.FieldType == typeof(float))
            .ToDictionary(field => field.Name, field => Convert.ToSingle(field.GetValue(subject), null));
        foreach (var (name, value) in fields)
        {
            if (value < 0 && s_NeverNegative.Any(name.Contains))
            {
                Blame(report, written?[name], fallbackField, $"{what}.{name} is {value}, below zero");
            }

            if (name.StartsWith("Min", StringComparison.Ordinal) && fields.TryGetValue("Max" + name[3..], out var most) && value > most)
            {
                Blame(report, written?[name] ?? written?["Max" + name[3..]], fallbackField, $"{what}.{name} {value} is above Max{name[3..]} {most}");
            }
        }
    }

    private static void Blame(CheckReport report, ContentValue? place, string fallbackField, string message)
    {
        if (place is not null)
        {
            report.Error(place, message);
        }
        else
        {
            report.Error(fallbackField, message);
        }
    }
}
