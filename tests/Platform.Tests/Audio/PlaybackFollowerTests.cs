/*
 * Checks how PlaybackFollower turns the state of audio sources into calls on a sound output. A
 * test script changes a source, the engine runs a frame, and the follower then looks at the
 * sources and the master volume; RecordingOutput writes down each call it makes as text. The
 * follower sees only the state at the end of each frame, so what is expected depends on which
 * actions share a frame.
 */
using System.Globalization;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Sound;
using Cargoway.Platform.Tests.Animation;

namespace Cargoway.Platform.Tests.Audio;

internal sealed class RecordingOutput : ISoundOutput
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Two decimals hide the error of a float such as 0.8f once widened to double, and the
    /// invariant culture keeps the point as decimal sign on any machine.
    /// </summary>
    private static string F(double v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    public void Start(AudioSource source, AudioClip clip, double fromSeconds, float volume, float pitch, bool loop)
        => Calls.Add($"start {clip.Name}@{F(fromSeconds)} v{F(volume)} p{F(pitch)}{(loop ? " loop" : "")}");
    public void Pause(AudioSource source) => Calls.Add("pause");
    public void Resume(AudioSource source) => Calls.Add("resume");
    public void Stop(AudioSource source) => Calls.Add("stop");
    public void SetVolume(AudioSource source, float volume) => Calls.Add($"volume {F(volume)}");
    public void SetPitch(AudioSource source, float pitch) => Calls.Add($"pitch {F(pitch)}");
    public void SetLoop(AudioSource source, bool loop) => Calls.Add($"loop {loop}");
}

public class PlaybackFollowerTests
{
    private const float Frame = 0.25f;
    /// <summary>
    /// Lasts two frames, so it ends within a short script; the horn lasts six and outlives the
    /// scripts here.
    /// </summary>
    private static readonly AudioClip Beep = new("beep", "audio/beep.wav", 0.5);
    private static readonly AudioClip Horn = new("horn", "audio/horn.wav", 1.5);

    /// <summary>
    /// Each frame of the script (frames split by '|') applies its actions, runs the engine one frame and lets the
    /// follower look; the calls it made are that frame's part of the result.
    /// </summary>
    [Theory]
    [InlineData("play | | ", "start beep@0 v0.8 p1 | stop | ")]
    [InlineData("loop play | | ", "start beep@0 v0.8 p1 loop | | ")]
    [InlineData("clip=horn loop play | | | noloop", "start horn@0 v0.8 p1 loop | | | loop False")]
    [InlineData("clip=horn play | ", "start horn@0 v0.8 p1 | ")]
    [InlineData("clip=horn play | pause | | unpause | stop", "start horn@0 v0.8 p1 | pause | | resume | stop")]
    [InlineData("clip=horn play | play", "start horn@0 v0.8 p1 | start horn@0 v0.8 p1")]
    [InlineData("play | clip=horn", "start beep@0 v0.8 p1 | start horn@0.5 v0.8 p1")]
    [InlineData("clip=horn play | master=0.5 | master=0 | volume=1", "start horn@0 v0.8 p1 | volume 0.4 | volume 0 | ")]
    [InlineData("clip=horn play | pitch=2", "start horn@0 v0.8 p1 | pitch 2")]
    [InlineData("clip=horn play pause | unpause", "start horn@0 v0.8 p1, pause | resume")]
    [InlineData("clip=horn play stop | ", " | ")]
    [InlineData("clip=horn play | hide | show", "start horn@0 v0.8 p1 | stop | ")]
    [InlineData("clip=horn play | destroy | ", "start horn@0 v0.8 p1 | stop | ")]
    public void The_follower_turns_source_changes_into_output_calls(string script, string expected)
    {
        // A new play is passed on from 0 although a frame has already run, but a clip changed
        // during play starts at the source's current time, 0.5 after two frames. Volume goes out
        // multiplied by the master volume: 0.8 × 0.5 is 0.4, and with the master at 0 a change of
        // volume makes no call. Showing a hidden source starts nothing, as its play ended when it
        // was hidden.
        var obj = new SceneObject("Horn");
        var source = obj.AddComponent<AudioSource>();
        source.Clip = Beep;
        source.Volume = 0.8f;
        using var host = TestContent.Run(Frame, obj);
        var output = new RecordingOutput();
        var follower = new PlaybackFollower(output);
        var audio = host.Engine.GetSystem<AudioSystem>();
        // Lets the follower see the source silent once, before the script begins.
        follower.Update(audio.Sources, host.Engine.MasterVolume);

        var frames = new List<string>();
        foreach (var frame in script.Split('|'))
        {
            foreach (var action in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // An action is a bare verb or verb=value; a bare verb gets an empty value and the
                // number 0.
                var (verb, value) = action.Contains('=') ? (action[..action.IndexOf('=')], action[(action.IndexOf('=') + 1)..]) : (action, "");
                float number = float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) ? n : 0;
                switch (verb)
                {
                    case "play": source.Play(); break;
                    case "pause": source.Pause(); break;
                    case "unpause": source.UnPause(); break;
                    case "stop": source.Stop(); break;
                    case "loop": source.Loop = true; break;
                    case "noloop": source.Loop = false; break;
                    case "clip": source.Clip = value == "horn" ? Horn : Beep; break;
                    case "master": host.Engine.MasterVolume = number; break;
                    case "volume": source.Volume = number; break;
                    case "pitch": source.Pitch = number; break;
                    case "hide": obj.SetActive(false); break;
                    case "show": obj.SetActive(true); break;
                    case "destroy": obj.Destroy(); break;
                    // A misspelt action stops the test instead of passing as a frame in which
                    // nothing happened.
                    default: throw new ArgumentException($"unknown action {action}");
                }
            }
            // Cleared before the step, so that the list holds only the calls of this frame. The
            // follower has to look after the step, when the engine has moved the time on and taken
            // away destroyed objects.
            output.Calls.Clear();
            host.Step();
            follower.Update(audio.Sources, host.Engine.MasterVolume);
            frames.Add(string.Join(", ", output.Calls));
        }
        // A frame without calls leaves two spaces between its bars; they are reduced to one to
        // match the way the expected text is written.
        Assert.Equal(expected, string.Join(" | ", frames).Replace("  ", " "));
    }
}
