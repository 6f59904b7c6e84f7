using System.Diagnostics;
using System.Runtime.CompilerServices;
using Cargoway.Desktop.Composition;
using Cargoway.Desktop.Hosting;
using Cargoway.Desktop.Rendering;
using Cargoway.Platform.Scenes.Loading;
using Raylib_cs;

namespace Cargoway.Bench;

/// <summary>
/// The whole game, measured in one run and printed as one table (see the README for the command):
///   dotnet run -c Release --project bench -- game [--frames 90] [--rounds 4] [--starts 3]
/// Headless first (the first "GamePlay" load of the process, its reloads, bytes and frames per second of each
/// scene, a frame being the headless run's own); then, under a window at 1280x720 with vsync off, for the menu and every built level while the demo
/// pilot drives: the game's frames (the window's own <see cref="Desktop.Hosting.WindowFrame"/>) split by phase, alternated round by round (A B A B) with
/// <see cref="RawFrameReplay"/> drawing what the game drew; then the time from process start to the first menu
/// frame and the peak resident memory of the real program. The sound columns show whether the frame's sound update
/// ever holds the frame up (its 99th percentile, its longest, the share of frames over 1 ms). It asserts nothing:
/// the goals are printed beside.
/// </summary>
public static class GameBenchmark
{
    private const int Width = 1280, Height = 720;
    private const int WarmupFrames = 60, RawWarmupFrames = 5;
    private const int HeadlessFrames = 1200;

    [ModuleInitializer]
    internal static void Register() => CustomBenchmarks.Register("game", Run);

    private sealed record Row(string Scene, int Drawn, double[] Game, double[] PhaseMedians, double[] Sound, double[] Input, string Voices,
        double[] Raw, double[] Ratios, double[] CpuRatios, double WindowBytes, double HeadlessBytes, double HeadlessFps);

    // A sound update longer than this holds the frame up noticeably, in ms.
    private const double SoundStallMs = 1;

    private static int Run(string[] args)
    {
        int frames = Option(args, "--frames", 90), rounds = Math.Max(3, Option(args, "--rounds", 4)), starts = Option(args, "--starts", 3);
        string content = DesktopComposition.ContentDirectoryFor();
        string data = Directory.CreateTempSubdirectory("cargoway-bench-").FullName;
        try
        {
            // The first load in a fresh process is the one a player waits for: measure it before anything warms up.
            var (prepare, firstLoad, reloads) = MeasureLoads(content);
            var scenes = new List<int> { BenchScenes.MenuIndex };
            scenes.AddRange(BenchScenes.BuiltLevels(content));
            var headless = scenes.ToDictionary(s => s, s => MeasureHeadless(data, s));

            var rows = new List<Row>();
            bool? soundPlays = null;
            bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
            if (display)
            {
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
                Raylib.InitWindow(Width, Height, "Cargoway game benchmark"); // no vsync hint: vsync off
                Raylib.SetTargetFPS(0);
                using (var game = new InstrumentedGame(data, Width, Height, window: true))
                using (var raw = new RawFrameReplay(content))
                {
                    soundPlays = game.Sound is { } sound ? !sound.IsSilent : null;
                    foreach (int s in scenes) rows.Add(MeasureWindowed(game, raw, s, frames, rounds, headless[s]));
                }
                Raylib.CloseWindow();
            }
            var startup = display ? ProcessFigures.StartToFirstMenuFrame(data, starts) : [];
            double peakMb = display ? ProcessFigures.PeakMemoryMb(data) : double.NaN;

            Print(rows, headless, firstLoad, reloads, startup, peakMb, frames, rounds, display, prepare, soundPlays);
            return 0;
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    /// <summary>
    /// As the game goes: the menu is built first; "GamePlay"'s files are read on a worker thread meanwhile (timed
    /// here on its own); then the first load of "GamePlay", the one the player waits for, and reloads.
    /// </summary>
    private static (double Prepare, double First, double[] Reloads) MeasureLoads(string content)
    {
        var files = new SceneFileSource(content, typeof(Game.GamePlay).Assembly);
        var engine = new Platform.Hosting.Engine(files, TestSupport.HeadlessHost.CreateTestServices());
        engine.GetSystem<Platform.UI.UiSystem>();
        engine.GetSystem<Platform.Rendering.RenderWorld>();
        engine.LoadSceneNow("Main menu");
        long start = Stopwatch.GetTimestamp();
        files.Prepare("GamePlay");
        double prepare = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        double Load()
        {
            long t = Stopwatch.GetTimestamp();
            engine.LoadSceneNow("GamePlay");
            return Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        double first = Load();
        var reloads = Enumerable.Range(0, 5).Select(_ => Load()).ToArray();
        return (prepare, first, reloads);
    }

    private static (double Bytes, double Fps) MeasureHeadless(string data, int scene)
    {
        using var game = new InstrumentedGame(data, Width, Height, window: false);
        BenchScenes.Enter(game.Engine, scene);
        for (int i = 0; i < WarmupFrames; i++) game.HeadlessFrame();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long t = Stopwatch.GetTimestamp();
        for (int i = 0; i < HeadlessFrames; i++) game.HeadlessFrame();
        double seconds = Stopwatch.GetElapsedTime(t).TotalSeconds;
        return ((GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)HeadlessFrames, HeadlessFrames / seconds);
    }

    private static Row MeasureWindowed(InstrumentedGame game, RawFrameReplay raw, int scene, int frames, int rounds, (double Bytes, double Fps) headless)
    {
        BenchScenes.Enter(game.Engine, scene);
        var renderer = game.Renderer!;
        Span<double> phases = stackalloc double[WindowFrame.PhaseCount];
        var gameMs = new double[rounds * frames];
        var phaseMs = new double[WindowFrame.PhaseCount][];
        for (int p = 0; p < phaseMs.Length; p++) phaseMs[p] = new double[rounds * frames];
        var rawMs = new double[rounds * frames];
        var ratios = new double[rounds];
        // Processor time of the whole process (the rasteriser's threads included) per side and round: on a shared
        // machine a steadier figure of the work a frame takes than its wall time.
        var cpuRatios = new double[rounds];
        TimeSpan gameCpu = TimeSpan.Zero, rawCpu = TimeSpan.Zero;
        long allocated = 0;
        string voices = "";

        for (int i = 0; i < WarmupFrames; i++) game.Frame(phases);
        raw.Capture(game.Engine, renderer);
        int drawn = renderer.PrimitivesDrawn;
        for (int round = 0; round < rounds; round++)
        {
            // Which side goes first alternates: the machine's speed drifts over a run.
            if (round % 2 == 0) { GameRound(); RawRound(); }
            else { RawRound(); GameRound(); }
            ratios[round] = Stats.Median(gameMs.AsSpan(round * frames, frames)) / Stats.Median(rawMs.AsSpan(round * frames, frames));
            cpuRatios[round] = gameCpu / rawCpu;

            void GameRound()
            {
                Span<double> p = stackalloc double[WindowFrame.PhaseCount];
                var cpuBefore = Environment.CpuUsage.TotalTime;
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int f = 0; f < frames; f++)
                {
                    game.Frame(p);
                    int at = round * frames + f;
                    double total = 0;
                    for (int k = 0; k < p.Length; k++) { phaseMs[k][at] = p[k]; total += p[k]; }
                    gameMs[at] = total;
                }
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                gameCpu = Environment.CpuUsage.TotalTime - cpuBefore;
                if (game.Sound is { IsSilent: false } sound) voices = $"{sound.VoiceCount}/{sound.StreamCount}";
                // The baseline draws the primitives of the game's latest frame.
                raw.Capture(game.Engine, renderer);
                drawn = renderer.PrimitivesDrawn;
            }

            void RawRound()
            {
                float far = raw.FarDistance;
                for (int f = 0; f < RawWarmupFrames; f++) RawFrame(far);
                var cpuBefore = Environment.CpuUsage.TotalTime;
                for (int f = 0; f < frames; f++)
                {
                    long t = Stopwatch.GetTimestamp();
                    RawFrame(far);
                    rawMs[round * frames + f] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
                }
                rawCpu = Environment.CpuUsage.TotalTime - cpuBefore;
            }
        }
        return new Row(BenchScenes.Name(scene), drawn, gameMs, phaseMs.Select(p => Stats.Median(p)).ToArray(), phaseMs[(int)WindowPhase.Hooks],
            phaseMs[(int)WindowPhase.Input], voices, rawMs, ratios, cpuRatios,
            allocated / (double)(rounds * frames), headless.Bytes, headless.Fps);

        void RawFrame(float far)
        {
            Raylib.BeginDrawing();
            raw.Draw(FrameRenderer.NearClip, far);
            Raylib.EndDrawing();
        }
    }

    private static void Print(List<Row> rows, Dictionary<int, (double Bytes, double Fps)> headless, double firstLoad, double[] reloads,
        double[] startup, double peakMb, int frames, int rounds, bool display, double prepare, bool? soundPlays)
    {
        string threads = Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset";
        Console.WriteLine($"Cargoway game benchmark: {Width}x{Height}, vsync off on both sides, LP_NUM_THREADS={threads}, " +
                          $"{rounds} rounds x {frames} frames per side, game and baseline alternating (A B A B) in this one run");
        Console.WriteLine("baseline: plain Raylib drawing the primitives the game drew in its latest frame (same matrices after culling, " +
                          "instanced, the game's world shader with the scene's light, ambient and fog), the UI's boxes as plain rectangles " +
                          "and its texts in the same font; no step, sky, textures, overlays or sound");
        Console.WriteLine("times in ms, medians unless marked; phase columns are the game's median per phase; ratio: game over baseline " +
                          "frame time per round; cpu ratio: the same for the processor time of the whole process (all threads) per round");
        if (display)
        {
            Console.WriteLine($"{"scene",-9} {"drawn",5} {"game",6} {"p99",6} | {"input",5} {"step",5} {"sound",5} {"draw",5} {"UI",5} {"prsnt",5} | {"raw",6} {"ratio [min-max]",-17} {"cpu ratio [min-max]",-17} | {"B/fr win",8} {"B/fr hl",8} {"hl fps",7} | {"snd p99",7} {"snd max",7} {"snd>1ms",7} {"in>1ms",7} {"voices",6}");
            foreach (var r in rows)
                Console.WriteLine($"{r.Scene,-9} {r.Drawn,5} {Stats.Median(r.Game),6:0.00} {Stats.Percentile(r.Game, 99),6:0.00} | " +
                                  string.Join(" ", r.PhaseMedians.Select(p => $"{p,5:0.00}")) + " | " +
                                  $"{Stats.Median(r.Raw),6:0.00} {Stats.Median(r.Ratios),5:0.00} [{r.Ratios.Min():0.00}-{r.Ratios.Max():0.00}]  " +
                                  $"{Stats.Median(r.CpuRatios),5:0.00} [{r.CpuRatios.Min():0.00}-{r.CpuRatios.Max():0.00}]      | " +
                                  $"{r.WindowBytes,8:0} {r.HeadlessBytes,8:0} {r.HeadlessFps,7:0} | " +
                                  $"{Stats.Percentile(r.Sound, 99),7:0.00} {r.Sound.Max(),7:0.00} {SlowShare(r.Sound),6:0.0}% {SlowShare(r.Input),6:0.0}% {r.Voices,6}");
        }
        else
        {
            Console.WriteLine("no display: the windowed columns need one (run it under xvfb-run, see the README)");
            Console.WriteLine($"{"scene",-9} {"B/fr hl",8} {"hl fps",7}");
            foreach (var (scene, h) in headless) Console.WriteLine($"{BenchScenes.Name(scene),-9} {h.Bytes,8:0} {h.Fps,7:0}");
        }
        Console.WriteLine("game: the window's own frame (devices, settings page, replays, promotion, feeder, step, frame hooks, world, every overlay, UI, present) at 1/60 s; " +
                          "headless: the headless run's frame (replays, feeder, step, promotion and notice clocks)");
        Console.WriteLine($"sound: the frame hooks after the step (the sound update, the promotion and notice clocks, rumble); snd>1ms is the share of frames in which it took over {SoundStallMs} ms " +
                          "(in>1ms: the same for the input phase, as short and touching no sound, for the machine's own hiccups); " +
                          "voices: sounding at the end of the last round / of them streamed; " +
                          $"device: {SoundDevice()}, " +
                          (soundPlays switch { true => "sound played", false => "closed at start, the game ran silently", null => "none" }));
        Console.WriteLine($"goals: ratio at most 1.2; p99 at most 16.7 ms; 0 B per frame windowed and headless; headless over 5000 frames/s");
        Console.WriteLine($"\"GamePlay\" load: first {firstLoad:0} ms, reload median {Stats.Median(reloads):0} ms (goal: first under 100 ms); " +
                          $"its files read ahead on a worker thread while the menu shows: {prepare:0} ms");
        Console.WriteLine(startup.Length > 0
            ? $"process start to first menu frame: median {Stats.Median(startup):0} ms [{startup.Min():0}-{startup.Max():0}] over {startup.Length} starts (goal under 1000 ms)"
            : "process start to first menu frame: not measured");
        Console.WriteLine(double.IsNaN(peakMb) ? "peak resident memory: not measured" : $"peak resident memory of the game playing a level: {peakMb:0} MB (goal under 250 MB)");
    }

    private static double SlowShare(double[] ms) => 100.0 * ms.Count(m => m > SoundStallMs) / ms.Length;

    private static string SoundDevice()
    {
        string? pulse = Environment.GetEnvironmentVariable("PULSE_SERVER");
        string? alsa = Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH");
        return pulse is not null ? $"PULSE_SERVER={pulse}" : alsa is not null ? $"ALSA_CONFIG_PATH={alsa}" : "the system's default";
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int v) && v > 0 ? v : fallback;
    }
}
