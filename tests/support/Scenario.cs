using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Kestrelvane.Duskwarden.Tests;

/// <summary>Runs a test against the real game and content. The game has process-wide state, so each run gets a process of its own.</summary>
public static class Scenario
{
    private static readonly TimeSpan s_Patience = TimeSpan.FromMinutes(8);
    private static readonly JsonSerializerOptions s_Json = new() { IncludeFields = true };

    /// <param name="body">May capture plain values such as theory arguments; they are copied, and changes do not come back.</param>
    /// <param name="dataFolder">Two runs on one folder are a restart of the game.</param>
    /// <returns>What the body wrote to the console.</returns>
    public static string Run(Action<GameDriver> body, string? dataFolder = null)
    {
        using Process process = Start(body, dataFolder);
        var output = process.StandardOutput.ReadToEndAsync();
        var failure = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(s_Patience))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The scenario hangs");
        }

        Assert.True(process.ExitCode == 0, $"{failure.Result}\n{output.Result}");
        return output.Result;
    }

    /// <summary>Starts a scenario without waiting for it, with its output redirected.</summary>
    public static Process Start(Action<GameDriver> body, string? dataFolder = null)
    {
        string[] captured = [.. CapturedFields(body.Method).Select(field => JsonSerializer.Serialize(field.GetValue(body.Target), s_Json))];
        string[] arguments = [typeof(Scenario).Assembly.Location, $"{body.Method.MetadataToken}", dataFolder ?? "", .. captured];
        return Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
    }

    private static int Main(string[] arguments)
    {
        var method = (MethodInfo)typeof(Scenario).Module.ResolveMethod(int.Parse(arguments[0]))!;
        var target = method.IsStatic ? null : RuntimeHelpers.GetUninitializedObject(method.DeclaringType!);
        foreach (var (field, json) in CapturedFields(method).Zip(arguments.Skip(2)))
        {
            field.SetValue(target, JsonSerializer.Deserialize(json, field.FieldType, s_Json));
        }

        try
        {
            GameDriver.ExtraAssemblies = [typeof(Scenario).Assembly];
            // Scenarios run side by side, so each hosts its shared rooms at a port of its own.
            var game = new GameDriver(arguments[1] == "" ? null : arguments[1], network: new NetworkSettings(Port: TestPeer.FreePort()));
            using (game)
            {
                method.CreateDelegate<Action<GameDriver>>(target)(game);
            }

            game.FailOnErrors();
            return 0;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine(exception);
            return 1;
        }
    }

    private static IEnumerable<FieldInfo> CapturedFields(MethodInfo method) => method.DeclaringType!
        .GetFields(BindingFlags.Instance | BindingFlags.Public)
        .Where(field => !field.Name.StartsWith('<') && !field.FieldType.IsAssignableTo(typeof(IDisposable)));
}
