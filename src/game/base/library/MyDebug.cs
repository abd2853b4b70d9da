/*
 * Builds the text in Describe, then hands it to the platform's log at the level of the method
 * called.
 */
namespace Kestrelvane.Duskwarden.Core;

/// <summary>Writes to the log, optionally naming the object concerned. Logging never stops play.</summary>
public static class MyDebug
{
    public static void Log(object message, Component? context = null) => Platform.Log.Info(Describe(message, context));

    public static void LogWarning(object message, Component? context = null) => Platform.Log.Warning(Describe(message, context));

    public static void LogError(object message, Component? context = null) => Platform.Log.Error(Describe(message, context));

    private static string Describe(object message, Component? context)
    {
        // A context that is null or destroyed is left out, so its node is not read for a name.
        return context.IsAlive() ? $"{message} ({context.GetType().Name} on \"{context.Node.Name}\")" : $"{message}";
    }
}
