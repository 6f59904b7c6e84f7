using Cargoway.TestSupport;
using Cargoway.Desktop.Sound;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Sound;

// Plays clips of content/audio one after the other through the desktop sound backend, the way the game does:
// an engine running a small scene, one audio source per clip, the backend following it each frame.
//   dotnet run --project tools/SoundCheck -- [seconds-per-clip] [clip names...]
// With no names it plays every clip; each line printed says what the source and the device are doing.

const float FrameTime = 1f / 60f;
string content = FindContent();
double seconds = args.Length > 0 && double.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 3;
var names = args.SkipWhile(a => double.TryParse(a, System.Globalization.CultureInfo.InvariantCulture, out _)).ToList();
if (names.Count == 0) names = Directory.GetFiles(Path.Combine(content, "audio"), "*.wav").Select(Path.GetFileNameWithoutExtension).Order().ToList()!;

var clips = new AudioClipCache(content);
var speaker = new SceneObject("Speaker");
var source = speaker.AddComponent<AudioSource>();
using var host = new HeadlessHost(new CodeSceneSource().Add("Check", () => { var sc = new Scene("Check"); sc.Roots.Add(speaker); return sc; }), frameTime: FrameTime);
host.Log.EchoToStderr = true;
host.Load("Check");
using var sound = SoundBackend.Create(host.Log, content);
Console.WriteLine(sound.IsSilent ? "no sound device: the clips run silently" : "sound device open");

var audio = host.Engine.GetSystem<AudioSystem>();
foreach (var name in names)
{
    source.Clip = clips.Get($"audio/{name}.wav");
    source.Play();
    Console.WriteLine($"{name}: {source.Clip.LengthSeconds:0.00} s{(source.Clip.Caption is { } c ? $", caption \"{c}\"" : "")}");
    var clock = System.Diagnostics.Stopwatch.StartNew();
    while (clock.Elapsed.TotalSeconds < seconds && source.IsPlaying)
    {
        host.Step();
        sound.Update(host.Engine);
        Thread.Sleep(TimeSpan.FromSeconds(FrameTime));
    }
    Console.WriteLine($"  after {clock.Elapsed.TotalSeconds:0.0} s: playing {source.IsPlaying}, time {source.Time:0.00} s, device sounding it {sound.IsAudible(source)}, captions [{string.Join(" | ", audio.Captions)}]");
    source.Stop();
    host.Step();
    sound.Update(host.Engine);
}

// The backend follows the source through what the game does to it.
if (names.Count > 0 && !sound.IsSilent)
{
    source.Clip = clips.Get("audio/engine_idle.wav");
    source.Loop = true;
    void Run(double s) { for (int i = 0; i < s / FrameTime; i++) { host.Step(); sound.Update(host.Engine); Thread.Sleep(TimeSpan.FromSeconds(FrameTime)); } }
    void Say(string what) => Console.WriteLine($"{what,-34} playing {source.IsPlaying,-5} paused {source.IsPaused,-5} sounding {sound.IsAudible(source),-5} voices {sound.VoiceCount}");
    source.Play(); Run(4.5); Say("loop played 4.5 s (past its end):");
    source.Pause(); Run(0.3); Say("paused:");
    source.UnPause(); Run(0.3); Say("unpaused:");
    host.Engine.MasterVolume = 0; Run(0.3); Say("master volume 0:");
    host.Engine.MasterVolume = 1;
    source.Clip = clips.Get("audio/game_music.wav"); Run(0.3); Say("clip switched to music:");
    speaker.SetActive(false); Run(0.3); Say("object hidden:");
    speaker.SetActive(true); source.Play(); Run(0.3); Say("shown and played again:");
    speaker.Destroy(); Run(0.3); Console.WriteLine($"{"object destroyed:",-34} voices {sound.VoiceCount}");
}

static string FindContent()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Cargoway.sln"))) return Path.Combine(dir.FullName, "content");
    throw new DirectoryNotFoundException("run it from inside the repository");
}
