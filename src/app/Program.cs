using Buzzcut;

if (AppOptions.WantsHelp(args))
{
    Console.WriteLine(AppOptions.Usage);
    Console.WriteLine(AppOptions.Controls);
    return 0;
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
    return 2;
}

return GameRunner.Run(options);
