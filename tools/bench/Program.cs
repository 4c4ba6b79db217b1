using Kestrune.Bench;

Dictionary<string, Action> benches = new()
{
    ["replay"] = ReplayBench.Run,
    ["frame"] = FrameBench.Run,
    ["window"] = WindowBench.Run,
};

if (args is not [var name] || !benches.TryGetValue(name, out var bench))
{
    Console.Error.WriteLine($"usage: bench {string.Join(" | ", benches.Keys)}");
    return 2;
}

bench();
return 0;
