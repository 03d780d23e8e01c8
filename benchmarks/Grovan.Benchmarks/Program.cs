/*
 * Either writes the picture, when given exactly "pictures" and a path, or runs the named
 * benchmarks, all of them when no name is given.
 */
using Grovan.Benchmarks;

if (args is ["pictures", var path])
{
    Pictures.Write(path);
    return 0;
}

(string Name, Action Run)[] benchmarks =
[
    ("step", StepBenchmark.Run),
    ("elements", ElementsBenchmark.Run),
    ("frames", FramesBenchmark.Run),
    ("weapons", WeaponsBenchmark.Run),
    ("catalogue", CatalogueBenchmark.Run),
    ("saves", SavesBenchmark.Run),
];

string[] names = [.. benchmarks.Select(benchmark => benchmark.Name)];
// One unknown name ends the process with 2 before any benchmark has run.
if (args.Except(names).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"There is no benchmark \"{unknown}\". Name any of {string.Join(", ", names)}, or none for all.");
    return 2;
}

foreach ((string name, Action run) in benchmarks.Where(benchmark => args.Length == 0 || args.Contains(benchmark.Name)))
{
    Console.WriteLine($"## {name}");
    Console.WriteLine();
    run();
}

return 0;
