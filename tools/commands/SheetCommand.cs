/*
 * Draws the named content in a hidden game window and saves it as one PNG. Create gathers the
 * options and Run does the rest: it builds SheetOptions, opens the window, lets Sheet stage the
 * names and only then takes the screenshot. Content, format, argument and file errors end the run
 * with exit code 1, while errors that the game merely logged are printed and the run still
 * succeeds.
 */
using System.CommandLine;
using Kestrelvane.Duskwarden.Desktop;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Saves a picture of content as the game draws it.</summary>
public static class SheetCommand
{
    private static readonly Argument<string[]> s_Names = new("name")
    {
        Description = "Ids of SVG files, sprites, rigs, templates or libraries, shown side by side; or of one screen or scene",
        Arity = ArgumentArity.OneOrMore,
    };

    private static readonly Option<string> s_Out = new("--out") { Description = "The PNG to write", Required = true };
    /// <summary>
    /// Null means not given, here and for the other options with a question mark, so Sheet can tell
    /// that apart from a zero.
    /// </summary>
    private static readonly Option<float?> s_Zoom = new("--zoom") { Description = "1 is 64 pixels to a unit" };
    private static readonly Option<int?> s_Frames = new("--frames") { Description = "Pictures of each animation, or of a template over --time" };
    private static readonly Option<float?> s_Time = new("--time") { Description = "Seconds that a template, screen or scene runs first" };
    private static readonly Option<string?> s_Animations = new("--animations") { Description = "A,B: only these of a rig's animations" };
    private static readonly Option<string?> s_Attach = new("--attach") { Description = "SLOT=ATTACHMENT,...: what a rig's slots show" };
    private static readonly Option<string?> s_Show = new("--show") { Description = "A,B: nodes to switch on" };
    private static readonly Option<string?> s_Hide = new("--hide") { Description = "A,B: nodes to switch off" };
    private static readonly Option<string?> s_With = new("--with") { Description = "A,B: templates or scenes to load first" };
    private static readonly Option<bool> s_Bare = new("--bare") { Description = "Leave out the game's components and run only the engine's" };
    private static readonly Option<string> s_Background = new("--background") { DefaultValueFactory = _ => "#59633f" };

    public static Command Create()
    {
        var command = new Command("sheet", "Save a PNG of sprites, a rig's animations, a template, a room or a screen")
        {
            s_Names, s_Out, s_Zoom, s_Frames, s_Time, s_Animations, s_Attach, s_Show, s_Hide, s_With, s_Bare, s_Background, LaunchOptions.Size,
        };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult line)
    {
        // A missing option gives an empty list. "A, B" gives A and B without the space, but "A,,B"
        // keeps an empty entry in the middle.
        string[] List(Option<string?> option) => line.GetValue(option)?.Split(',', StringSplitOptions.TrimEntries) ?? [];

        // Made absolute before the game starts, so a later change of the current folder cannot
        // move the picture, and the summary names its full path.
        var path = Path.GetFullPath(line.GetValue(s_Out)!);
        using var game = new GameDriver();
        try
        {
            // Built inside the try and before the window opens, so a malformed background can be
            // reported as a plain message.
            var options = new SheetOptions(
                line.GetValue(s_Zoom), line.GetValue(s_Frames), line.GetValue(s_Time), List(s_Animations), List(s_Attach),
                List(s_Show), List(s_Hide), List(s_With), line.GetValue(s_Bare), Color.Parse(line.GetValue(s_Background)!));
            game.OpenWindow(line.GetValue(LaunchOptions.Size), hidden: true);
            new Sheet(options).Stage(line.GetValue(s_Names)!);
            game.Screenshot(path);
        }
        catch (Exception error) when (error is ContentException or FormatException or ArgumentException or IOException)
        {
            // Only the four kinds named in the filter are reduced to their message. Any other
            // exception leaves the method with its stack trace, and no summary is printed.
            Console.Error.WriteLine(error.Message);
            // The @ only lets a C# keyword serve as a name; the JSON key is "out", null here and
            // the path on success.
            return Summary.Print(new { @out = (string?)null }, succeeded: false);
        }

        // A template shown apart from its scene may well miss its managers, and its picture is still worth having.
        foreach (var error in game.TakeErrors().Select(error => string.Join('\n', error.Split('\n').Take(2))).Distinct())
        {
            // Each error is cut to its first two lines before Distinct, so one that is logged
            // again and again, differing only further down its stack, is printed once.
            Console.Error.WriteLine($"Logged: {error}");
        }

        return Summary.Print(new { @out = path }, succeeded: true);
    }
}
