/*
 * Settles help and command-line errors before the app starts; otherwise the app's result becomes
 * the exit code.
 */
using TowerSweep.Desktop;
using TowerSweep.Desktop.Hosting;
using TowerSweep.Game.Content;

var parsed = CommandLine.Parse(args, BuildList.Create().Length);
if (parsed.ShowHelp)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (parsed.Error is { } reason)
{
    Console.Error.WriteLine($"towersweep: {reason}");
    Console.Error.WriteLine();
    Console.Error.WriteLine(CommandLine.Usage);
    return CommandLine.UsageExitCode;
}
// Options is taken as non-null here because the help and error cases have already returned.
return DesktopApp.Run(parsed.Options!);
