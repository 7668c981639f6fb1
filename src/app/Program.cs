using Buzzcut;

// A console that is closed or full must not decide how the run ends: every line written to it is dropped then.
GuardedConsoleWriter.Install();

// The two questions a player asks a downloaded program before running it answer at once, wherever they stand in
// the command line, and exit cleanly without starting the game.
if (args.Contains("--help") || args.Contains("-h"))
{
    AppOptions.WriteHelp(Console.Out);
    return ExitCodes.Clean;
}
if (args.Contains("--version"))
{
    Console.WriteLine("Buzzcut " + AppVersion.Current);
    return ExitCodes.Clean;
}

AppOptions options;
try
{
    options = AppOptions.Parse(args);
}
catch (FormatException e)
{
    Console.Error.WriteLine("Buzzcut: " + e.Message);
    Console.Error.WriteLine(AppOptions.Usage);
    return ExitCodes.BadOptions;
}

return GameRunner.Run(options);
