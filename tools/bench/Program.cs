/*
 * Runs the benchmark named by the only argument. LoadBench starts this same program again with its
 * own command to time a load in a fresh process, and "save" just writes the long save. Unmatched
 * arguments print the usage and return 2.
 */
using System.Globalization;
using Kestrune.Bench;

Dictionary<string, Action> benches = new()
{
    ["replay"] = ReplayBench.Run,
    ["load"] = LoadBench.Run,
    ["frame"] = FrameBench.Run,
    ["window"] = WindowBench.Run,
};

switch (args)
{
    case [var name] when benches.TryGetValue(name, out var bench):
        bench();
        return 0;
    case [LoadBench.OnceCommand, var folder, var seconds]:
        LoadBench.Once(folder, double.Parse(seconds, CultureInfo.InvariantCulture));
        return 0;
    case ["save", var folder]:
        LoadBench.WriteLongSave(folder);
        return 0;
    default:
        Console.Error.WriteLine($"usage: bench {string.Join(" | ", benches.Keys)} | save FOLDER");
        return 2;
}
