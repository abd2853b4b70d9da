using System.CommandLine;
using Kestrelvane.Duskwarden.Tools;

var commands = new RootCommand("Development tools for Duskwarden")
{
    CheckCommand.Create(),
    SheetCommand.Create(),
    SoundCommand.Create(),
};
return commands.Parse(args).Invoke();
