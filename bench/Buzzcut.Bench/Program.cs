/*
 * Finds the cases by reflection, so a new concrete IBenchmark class with a public parameterless
 * constructor needs no registration, then runs the named one, or all in ordinal name order, with
 * the remaining arguments.
 */
using Buzzcut.Bench;

var cases = typeof(IBenchmark).Assembly.GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name, StringComparer.Ordinal)
    .ToList();

if (args.Length == 0 || args[0] is "-h" or "--help" or "list")
{
    Console.WriteLine("usage: dotnet run -c Release --project bench/Buzzcut.Bench -- <case|all> [args]");
    foreach (var c in cases) Console.WriteLine($"  {c.Name,-24} {c.Description}");
    return args.Length == 0 ? 2 : 0;
}

var selected = args[0] == "all" ? cases : cases.Where(c => c.Name == args[0]).ToList();
if (selected.Count == 0)
{
    Console.Error.WriteLine($"unknown case '{args[0]}'; run with 'list' to see the cases");
    return 2;
}
foreach (var c in selected)
{
    Console.WriteLine($"## {c.Name}");
    Console.WriteLine();
    try
    {
        c.Run(args.Skip(1).ToArray());
    }
    catch (MeasuredNothingException e)
    {
        // A case that measured nothing ends the whole run with code 1, skipping the cases after
        // it.
        Console.Error.WriteLine($"{c.Name}: measured nothing: {e.Message}");
        return 1;
    }
    Console.WriteLine();
}
return 0;
