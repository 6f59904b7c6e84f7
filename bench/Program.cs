using BenchmarkDotNet.Running;

namespace Cargoway.Bench;

/// <summary>
/// Benchmarks. `dotnet run -c Release --project bench -- --filter '*Frame*'` runs BenchmarkDotNet classes;
/// a first argument naming a custom harness (see <see cref="CustomBenchmarks"/>) runs that instead.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && CustomBenchmarks.TryRun(args[0], args[1..], out int code)) return code;
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
