/*
 * Turns the parsed arguments into the process's exit code: 2 for a parse error, 0 after help or
 * version text, otherwise App.Run's result.
 */
using Barricon.Desktop;
using Barricon.Desktop.Cli;

switch (CommandLine.Parse(args))
{
    case CommandLineError error:
        Console.Error.WriteLine(error.Message);
        return 2;
    case Options { Help: true }:
        Console.Write(CommandLine.HelpText);
        return 0;
    case Options { Version: true }:
        Console.WriteLine(Barricon.Game.Content.GameVersion.Text);
        return 0;
    case Options options:
        return App.Run(options);
}
return 2;
