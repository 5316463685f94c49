using Zelvane.Bench;

// Runs every benchmark, or those whose names start with one of the arguments.
var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IBenchmark)))
    .Where(type => args.Length == 0 || args.Any(name => type.Name.StartsWith(name, StringComparison.OrdinalIgnoreCase)))
    .OrderBy(type => type.Name)
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!);

foreach (var figure in benchmarks.SelectMany(benchmark => benchmark.Run()))
    Console.WriteLine($"{figure.Name} {figure.Value:0.###} {figure.Unit}");
