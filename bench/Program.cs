using Orvane.Bench;

var benchmarks = new Dictionary<string, Action>
{
    ["frames"] = FramesBenchmark.Run,
    ["guard"] = GuardBenchmark.Run,
    ["lines"] = LinesBenchmark.Run,
    ["opponents"] = OpponentsBenchmark.Run,
    ["rules"] = RulesBenchmark.Run,
    ["soak"] = SoakBenchmark.Run,
    ["startup"] = StartupBenchmark.Run,
    ["window"] = WindowBenchmark.Run,
};

if (args is not [var name] || !benchmarks.TryGetValue(name, out var benchmark))
{
    Console.Error.WriteLine($"Name one benchmark: {string.Join(", ", benchmarks.Keys)}.");
    return 2;
}

#if DEBUG
Console.Error.WriteLine("This is a debug build. Pass -c Release for figures that mean something.");
#endif

benchmark();
return 0;
