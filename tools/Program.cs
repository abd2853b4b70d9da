/*
 * Parses the arguments against the development commands and runs the chosen one if ContentGate
 * lets it; otherwise the exit code is 2.
 */
using System.CommandLine;
using Kestrelvane.Duskwarden.Tools;

var commands = new RootCommand("Development tools for Duskwarden")
{
    AutoplayCommand.Create(),
    BenchCommand.Create(),
    CheckCommand.Create(),
    LevelsCommand.Create(),
    MonkeyCommand.Create(),
    RecordingCommand.Create(),
    RoomsCommand.Create(),
    SheetCommand.Create(),
    SoundCommand.Create(),
    TourCommand.Create(),
};
var line = commands.Parse(args);
return ContentGate.Lets(line) ? line.Invoke() : 2;
