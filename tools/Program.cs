using System.CommandLine;
using Kestrelvane.Duskwarden.Tools;

var commands = new RootCommand("Development tools for Duskwarden")
{
    CheckCommand.Create(),
};
return commands.Parse(args).Invoke();
