using Zelvane.Bench;

// Runs every benchmark, or those whose names start with one of the arguments.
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

foreach (var figure in chosen.Select(type => (IBenchmark)Activator.CreateInstance(type)!).SelectMany(benchmark => benchmark.Run()))
    Console.WriteLine($"{figure.Name} {figure.Value:0.###} {figure.Unit}");
return 0;
