/*
 * Checks playback time, captions and activation of audio sources against clips made in code, so no
 * sound file is read. Voice puts one source on an object in a headless host; a test then gives
 * orders to the source, steps the host and reads the source's state or the AudioSystem's caption
 * list. A frame is 0.25 s and both shared clips last 2 s, so at normal pitch a clip is over after
 * eight frames.
 */
using System.Globalization;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Sound;
using Cargoway.Platform.Tests.Animation;

namespace Cargoway.Platform.Tests.Audio;

public class AudioSystemTests
{
    private const float Frame = 0.25f;
    private static readonly AudioClip Hello = new("hello", "audio/hello.wav", 2.0, "Hello, driver!");
    private static readonly AudioClip Hum = new("hum", "audio/hum.wav", 2.0);

    /// <summary>
    /// The source gets its clip before the host starts. With active set to false the object begins
    /// hidden, for the tests of activation. The caller disposes the host.
    /// </summary>
    private static (HeadlessHost host, AudioSource source) Voice(AudioClip clip, bool active = true)
    {
        var obj = new SceneObject("Voice", active: active);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        return (TestContent.Run(Frame, obj), source);
    }

    /// <summary>Runs a script of actions separated by spaces: play, pause, unpause, stop, or a number of frames.</summary>
    private static void Script(HeadlessHost host, AudioSource source, string script)
    {
        // Words are carried out from left to right, and the host moves on only at a number. A
        // misspelled word ends up in int.Parse and fails the test with a format error.
        foreach (var word in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (word)
            {
                case "play": source.Play(); break;
                case "pause": source.Pause(); break;
                case "unpause": source.UnPause(); break;
                case "stop": source.Stop(); break;
                // Stops game time and mutes the sound; the case that uses it expects playback time
                // to run on all the same.
                case "paused-game": host.Engine.Clock.TimeScale = 0; host.Engine.MasterVolume = 0; break;
                default: host.Step(int.Parse(word, CultureInfo.InvariantCulture)); break;
            }
        }
    }

    /// <summary>
    /// Only playing frames count: "play 2 pause 4 unpause 2" has four of them, so 1.0 s. A second
    /// play starts over, so "play 3 play 1" gives 0.25. In "play 9" the clip ends after eight
    /// frames and its time goes back to 0.
    /// </summary>
    [Theory]
    [InlineData("4", 0.0, false, false)]
    [InlineData("play 4", 1.0, true, false)]
    [InlineData("play 2 pause 4", 0.5, false, true)]
    [InlineData("play 2 pause 4 unpause 2", 1.0, true, false)]
    [InlineData("play 2 stop 4", 0.0, false, false)]
    [InlineData("play 3 play 1", 0.25, true, false)]
    [InlineData("paused-game play 4", 1.0, true, false)]
    [InlineData("play 9", 0.0, false, false)]
    public void Playback_time_runs_in_real_time_only_while_playing_and_a_clip_ends_by_itself(string script, double time, bool playing, bool paused)
    {
        var (host, source) = Voice(Hum);
        using var _ = host;
        Script(host, source, script);
        Assert.Equal(time, source.Time, 6);
        Assert.Equal(playing, source.IsPlaying);
        Assert.Equal(paused, source.IsPaused);
    }

    /// <summary>
    /// Nine frames are 2.25 s, which wraps to 0.25 in a loop and is past the end without one. At
    /// pitch 2 a frame counts for 0.5 s of the clip, so it is at 1.5 after three frames and over
    /// after four.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 9, false, 0.0)]
    [InlineData(true, 1f, 9, true, 0.25)]
    [InlineData(false, 2f, 4, false, 0.0)]
    [InlineData(false, 2f, 3, true, 1.5)]
    public void A_looping_clip_wraps_and_pitch_speeds_the_clip_up(bool loop, float pitch, int frames, bool playing, double time)
    {
        var (host, source) = Voice(Hum);
        using var _ = host;
        source.Loop = loop;
        source.Pitch = pitch;
        source.Play();
        host.Step(frames);
        Assert.Equal(playing, source.IsPlaying);
        Assert.Equal(time, source.Time, 6);
    }

    [Theory]
    [InlineData("ends")]
    [InlineData("pauses")]
    [InlineData("stops")]
    [InlineData("is hidden")]
    [InlineData("is destroyed")]
    public void A_caption_shows_while_its_clip_plays_and_goes_when_it_no_longer_plays(string how)
    {
        var (host, source) = Voice(Hello);
        using var _ = host;
        var audio = host.Engine.GetSystem<AudioSystem>();
        Assert.Empty(audio.Captions);
        source.Play();
        host.Step();
        Assert.Equal(["Hello, driver!"], audio.Captions);

        // One frame of the clip has been played by now, so the two seconds of "ends" go past what
        // is left of it. The other cases cut it off early.
        switch (how)
        {
            case "ends": host.RunFor(2); break;
            case "pauses": source.Pause(); break;
            case "stops": source.Stop(); break;
            case "is hidden": source.Object.SetActive(false); break;
            case "is destroyed": source.Object.Destroy(); break;
        }
        // The list is read after a further frame, which gives the audio system its turn to notice
        // the change.
        host.Step();
        Assert.Empty(audio.Captions);
    }

    /// <summary>
    /// A and C play the same clip, whose caption must show once, and Hum plays without a caption
    /// and must add no line.
    /// </summary>
    [Fact]
    public void Captions_list_each_playing_captioned_clip_once_in_the_order_the_sources_became_active()
    {
        var other = new AudioClip("gate", "audio/gate.wav", 3, "The gate is ahead.");
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        var c = new SceneObject("C");
        var sources = new[] { (a, Hello), (b, other), (c, Hello) }.Select(p =>
        {
            var s = p.Item1.AddComponent<AudioSource>();
            s.Clip = p.Item2;
            return s;
        }).ToArray();
        var hum = new SceneObject("Hum").AddComponent<AudioSource>();
        hum.Clip = Hum;
        using var host = TestContent.Run(Frame, a, b, c, hum.Object);
        // Started in reverse, so the order of the Play calls differs from the order of the objects
        // in the scene.
        foreach (var s in sources.Reverse()) s.Play();
        hum.Play();
        host.Step();
        Assert.Equal(["Hello, driver!", "The gate is ahead."], host.Engine.GetSystem<AudioSystem>().Captions);
    }

    /// <summary>
    /// Showing the object starts the clip at once, with no frame in between. Hiding it stops
    /// playback and puts the time back to 0, so the next showing is a new start and the play count
    /// becomes 2.
    /// </summary>
    [Fact]
    public void A_source_that_plays_on_activation_starts_each_time_its_object_is_shown()
    {
        var (host, source) = Voice(Hum, active: false);
        using var _ = host;
        source.PlayOnActivate = true;
        host.Step();
        Assert.False(source.IsPlaying);

        source.Object.SetActive(true);
        Assert.True(source.IsPlaying);
        host.Step(2);
        source.Object.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.Time);
        source.Object.SetActive(true);
        Assert.Equal(2, source.PlayCount);
    }

    /// <summary>
    /// The refused call must not be remembered: two frames later nothing plays and the play count
    /// is still 0. The warning names the object so that the source can be found.
    /// </summary>
    [Fact]
    public void A_source_on_an_inactive_object_does_not_play_and_says_so()
    {
        var (host, source) = Voice(Hum, active: false);
        using var _ = host;
        source.Play();
        host.Step(2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.PlayCount);
        Assert.Contains(host.Log.Lines, l => l.StartsWith("warn: AudioSource on 'Voice' cannot play", StringComparison.Ordinal));
    }

    /// <summary>
    /// The original has run for four frames and the copy for two, hence 1.0 and 0.5. Shared
    /// playback state would make the two times equal.
    /// </summary>
    [Fact]
    public void A_copy_of_a_playing_source_starts_silent_and_keeps_its_own_time()
    {
        var (host, source) = Voice(Hum);
        using var _ = host;
        source.Play();
        host.Step(2);
        var copy = host.Engine.Instantiate(source.Object, default, System.Numerics.Quaternion.Identity).GetComponent<AudioSource>()!;
        Assert.False(copy.IsPlaying);
        copy.Play();
        host.Step(2);
        Assert.Equal((1.0, 0.5), (source.Time, copy.Time));
    }
}
