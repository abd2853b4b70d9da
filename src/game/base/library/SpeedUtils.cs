/*
 * Callers own the dictionary and the combined value; each change here recomputes the product over
 * all factors.
 */
namespace Kestrelvane.Duskwarden.Core;

/// <summary>Named factors on a character's speed, combined by multiplication.</summary>
public static class SpeedUtils
{
    public static float RefreshSpeedModifier(Dictionary<string, float> modifiers)
    {
        // With no factors the result stays 1; 0.5 and 1.5 give 0.75.
        var product = 1f;
        foreach (var factor in modifiers.Values)
        {
            product *= factor;
        }

        return product;
    }

    public static void AddSpeedModifier(Dictionary<string, float> modifiers, string name, float modifier, ref float combinedValue)
    {
        // A name already present has its factor replaced, not stacked.
        modifiers[name] = modifier;
        combinedValue = RefreshSpeedModifier(modifiers);
    }

    public static void RemoveSpeedModifier(Dictionary<string, float> modifiers, string name, ref float combinedValue)
    {
        modifiers.Remove(name);
        // Multiplying afresh, not dividing, lets even a factor of 0 be undone.
        combinedValue = RefreshSpeedModifier(modifiers);
    }
}
