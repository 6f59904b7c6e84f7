namespace Cargoway.Bench;

/// <summary>
/// Benchmarks that need their own harness (a real window, whole-process timing) register here by name,
/// from a [ModuleInitializer] in their own file.
/// </summary>
public static class CustomBenchmarks
{
    private static readonly Dictionary<string, Func<string[], int>> Harnesses = new(StringComparer.OrdinalIgnoreCase);

    public static void Register(string name, Func<string[], int> run) => Harnesses[name] = run;

    public static bool TryRun(string name, string[] args, out int exitCode)
    {
        if (Harnesses.TryGetValue(name, out var run)) { exitCode = run(args); return true; }
        exitCode = 0;
        return false;
    }
}
