using System.Globalization;
using Cargoway.TestSupport;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Cargoway.Desktop.Composition;
using Cargoway.Desktop.Hosting;
using Cargoway.Desktop.Rendering;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;
using Raylib_cs;

namespace Cargoway.Bench;

/// <summary>
/// The renderer under a real window (run it under xvfb-run where there is no display):
///   dotnet run -c Release --project bench -- render [--frames 40] [--rounds 12] [--starts 5] [--shots DIR]
/// For a level of 3,000 primitives, in a driving view and an overview, by day and by night, it times whole frames
/// (step, draw, present) of the game's renderer and of raw Raylib drawing the same primitives instanced, in
/// alternating rounds of the same run, vsync off; it prints medians with their spread (25th to 75th percentile),
/// 99th percentiles and the ratios (goal: at most 1.2). The "mirrors" rows are the driving view with both rear-mirror
/// insets drawn too (the raw side still draws the main view only), for the frame-time goal: p99 under 16.7 ms. By night
/// the truck's headlamps and brake lamps light the road (per pixel in the game; the raw side has no lamps). Then it
/// starts the game a few times and prints the time from
/// process start to the first frame (goal: under 1 s). It asserts nothing.
/// </summary>
public static class RenderBenchmark
{
    private const int Width = 1280, Height = 720;
    private const int WarmupFrames = 5;
    private const float RatioGoal = 1.2f;
    private const double StartupGoalMs = 1000;

    [ModuleInitializer]
    internal static void Register() => CustomBenchmarks.Register("render", Run);

    private static int Run(string[] args)
    {
        int frames = Option(args, "--frames", 40), rounds = Option(args, "--rounds", 12), starts = Option(args, "--starts", 5);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("render: needs a display; run it as: xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run -c Release --project bench -- render");
            return 1;
        }

        var startup = MeasureStartup(starts);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Cargoway render benchmark");
        Raylib.SetTargetFPS(0);
        Console.WriteLine($"render: {Width}x{Height}, vsync off, {RenderBenchScene.Primitives} primitives, {rounds} rounds x {frames} frames per side, alternating");
        Console.WriteLine($"{"view",-9} {"sky",-5} {"drawn",6}  {"game median [p25-p75]",-24} {"p99",6}  {"raw median [p25-p75]",-24} {"p99",6}  {"ratio",6} {"p99 ratio",9}");
        string? shots = OptionText(args, "--shots");
        foreach (var (night, overview, mirrors) in new[] { (false, false, false), (true, false, false), (false, true, false), (true, true, false),
                     (false, false, true), (true, false, true) })
            RunCase(night, overview, mirrors, frames, rounds, shots);
        Raylib.CloseWindow();

        Console.WriteLine($"goal: game median at most {RatioGoal} x raw median");
        if (startup.Count > 0)
            Console.WriteLine($"process start to first frame: median {Percentile(startup, 50):0} ms [min {startup.Min():0}, max {startup.Max():0}] over {startup.Count} starts (goal under {StartupGoalMs:0} ms)");
        else Console.WriteLine("process start to first frame: not measured (the game did not report its first frame)");
        return 0;
    }

    private static void RunCase(bool night, bool overview, bool mirrors, int frames, int rounds, string? shots)
    {
        var source = new CodeSceneSource().Add("RenderBench", () => RenderBenchScene.Build(night, overview, mirrors));
        using var host = new HeadlessHost(source);
        host.Engine.GetSystem<RenderWorld>();
        host.Load("RenderBench");
        var engine = host.Engine;
        using var renderer = new FrameRenderer(engine, DesktopComposition.ContentDirectoryFor());
        var renderers = engine.AllObjects().Select(o => o.GetComponent<MeshRenderer>()).OfType<MeshRenderer>().ToList();
        using var raw = new RenderRawBaseline(renderers);
        var view = engine.GetSystem<RenderWorld>().ResolveView();
        float far = ViewFrustum.FarDistance(engine.CurrentScene!.Environment, FrameRenderer.FarClip);

        var game = new List<double>();
        var baseline = new List<double>();
        void Game() => Time(game, () =>
        {
            engine.Step(1f / 60f);
            Raylib.BeginDrawing();
            renderer.Draw(Width, Height);
            Raylib.EndDrawing();
        });
        void Raw() => Time(baseline, () =>
        {
            Raylib.BeginDrawing();
            raw.Draw(view, FrameRenderer.NearClip, far);
            Raylib.EndDrawing();
        });

        for (int round = 0; round < rounds; round++)
        {
            // Alternate which side goes first: the machine's speed drifts over a run.
            var (first, second) = round % 2 == 0 ? ((Action)Game, (Action)Raw) : (Raw, Game);
            var (firstList, secondList) = round % 2 == 0 ? (game, baseline) : (baseline, game);
            Run(first, firstList, frames);
            Run(second, secondList, frames);
        }

        if (shots is not null)
        {
            // One more frame of each, kept as pictures to look at; not timed.
            foreach (var (name, draw) in new[] { ("game", (Action)(() => renderer.Draw(Width, Height))), ("raw", () => raw.Draw(view, FrameRenderer.NearClip, far)) })
            {
                Raylib.BeginDrawing();
                draw();
                if (ScreenCapture.Save(Path.Combine(shots, $"render-{ViewName(overview, mirrors)}-{(night ? "night" : "day")}-{name}.png")) is { } error)
                    Console.Error.WriteLine($"render: {error}");
                Raylib.EndDrawing();
            }
        }

        double gm = Percentile(game, 50), rm = Percentile(baseline, 50);
        Console.WriteLine($"{ViewName(overview, mirrors),-9} {(night ? "night" : "day"),-5} {renderer.PrimitivesDrawn,6}  " +
            $"{Spread(game),-24} {Percentile(game, 99),6:0.00}  {Spread(baseline),-24} {Percentile(baseline, 99),6:0.00}  " +
            $"{gm / rm,6:0.00} {Percentile(game, 99) / Percentile(baseline, 99),9:0.00}");
    }

    private static string ViewName(bool overview, bool mirrors) => overview ? "overview" : mirrors ? "mirrors" : "driving";

    private static void Run(Action frame, List<double> into, int frames)
    {
        int keep = into.Count;
        for (int i = 0; i < WarmupFrames; i++) frame();
        into.RemoveRange(keep, into.Count - keep);
        for (int i = 0; i < frames; i++) frame();
    }

    private static void Time(List<double> into, Action frame)
    {
        long start = Stopwatch.GetTimestamp();
        frame();
        into.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    private static string Spread(List<double> ms)
        => $"{Percentile(ms, 50):0.00} [{Percentile(ms, 25):0.00}-{Percentile(ms, 75):0.00}]";

    private static double Percentile(List<double> values, double p)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        double rank = p / 100 * (sorted.Length - 1);
        int lo = (int)Math.Floor(rank), hi = (int)Math.Ceiling(rank);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (rank - lo);
    }

    /// <summary>Starts the game program on the showroom for one frame, several times; reads the time it reports.</summary>
    private static List<double> MeasureStartup(int starts)
    {
        var found = new List<double>();
        string game = Path.Combine(AppContext.BaseDirectory, "Cargoway.dll");
        string data = Directory.CreateTempSubdirectory("cargoway-bench-").FullName;
        var pattern = new Regex(@"first frame shown (\d+) ms");
        for (int i = 0; i < starts; i++)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var a in new[] { game, "--frames", "1", "--data-dir", data }) start.ArgumentList.Add(a);
            using var p = Process.Start(start)!;
            string errors = p.StandardError.ReadToEnd();
            p.WaitForExit();
            var m = pattern.Match(errors);
            if (m.Success) found.Add(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
            else Console.Error.WriteLine($"render: start {i + 1} reported no first frame (exit {p.ExitCode}): {errors.Trim()}");
        }
        Directory.Delete(data, recursive: true);
        return found;
    }

    private static string? OptionText(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int v) && v > 0 ? v : fallback;
    }
}
