using Zelvane.Bench;

// Runs every benchmark, or those whose names start with one of the arguments. With --groups, each frame figure is
// preceded by what the parts of its frames cost.
DrawGroups.IsOn = args.Contains("--groups");
args = [.. args.Where(arg => arg != "--groups")];
var all = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IBenchmark)))
    .OrderBy(type => type.Name)
    .ToList();
var chosen = all
    .Where(type => args.Length == 0 || args.Any(name => type.Name.StartsWith(name, StringComparison.OrdinalIgnoreCase)))
    .ToList();

// A name that picks nothing would otherwise print no figures and still look like a clean run.
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"No benchmark starts with {string.Join(" or ", args)}; there are {string.Join(", ", all.Select(type => type.Name))}.");
    return 1;
}

// A group that cannot run here, such as the frames without a display, or that fails on the way, says why and leaves
// the others to run.
var failed = 0;
foreach (var type in chosen)
{
    try
    {
        foreach (var figure in ((IBenchmark)Activator.CreateInstance(type)!).Run())
            Console.WriteLine($"{figure.Name} {figure.Value:0.###} {figure.Unit}");
    }
    catch (Exception failure)
    {
        // A group that gives up says its own reason; anything else is its fault, and is printed whole.
        Console.Error.WriteLine(failure is InvalidOperationException ? $"{type.Name}: {failure.Message}" : $"{type.Name} failed: {failure}");
        failed++;
    }
}

return failed == 0 ? 0 : 1;
