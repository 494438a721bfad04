namespace TowerSweep.Desktop;

/// <summary>The parsed command line: options to run with, a request for help, or why the line was refused.</summary>
public sealed record CommandLineResult(DesktopOptions? Options, bool ShowHelp, string? Error)
{
    public static CommandLineResult Run(DesktopOptions options) => new(options, false, null);
    public static readonly CommandLineResult Help = new(null, true, null);
    public static CommandLineResult Refuse(string reason) => new(null, false, reason);
}
