using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Services;
using Cargoway.Platform.Sound;
using Cargoway.Game.Tests.Fixtures;

namespace Cargoway.Game.Tests.Props;

public class RandomSoundsScriptTests
{
    /// <summary>A random source that answers with the values queued, and notes the ranges asked for.</summary>
    private sealed class ScriptedRandom : IRandom
    {
        /// <summary>
        /// Must be filled before a handler draws, because taking from an empty queue throws; an
        /// unplanned draw therefore cannot pass as a value.
        /// </summary>
        public readonly Queue<int> Answers = new();
        public readonly List<(int Min, int Max)> Asked = new();

        public int Range(int minInclusive, int maxExclusive)
        {
            Asked.Add((minInclusive, maxExclusive));
            return Answers.Dequeue();
        }

        public void Reseed(int seed) => throw new InvalidOperationException("the sound script never reseeds");
    }

    private static (HeadlessHost Host, RandomSoundsScript Script, AudioSource Source, List<AudioClip> Clips, ScriptedRandom Random) Build(int clipCount)
    {
        var random = new ScriptedRandom();
        var clips = Enumerable.Range(0, clipCount).Select(i => new AudioClip($"moo{i}", $"audio/moo{i}.wav", 2)).ToList();
        var cow = new SceneObject("Cow");
        var source = cow.AddComponent<AudioSource>();
        var script = cow.AddComponent<RandomSoundsScript>();
        // The fields are filled before the scene is loaded, so the script has its source and its
        // list from its first frame.
        script.randomSound = source;
        script.audioSources = clips;
        var scene = new Scene("Farm");
        scene.Roots.Add(cow);
        var host = new HeadlessHost(new CodeSceneSource().Add("Farm", () => scene), new EngineServices
        {
            Log = new DiagnosticLog(),
            Prefs = new InMemoryPreferenceStore(),
            Analytics = new RecordingAnalytics(),
            Device = new TestDevice(),
            Random = random,
        }).Load("Farm");
        host.Step();
        return (host, script, source, clips, random);
    }

    [Theory]
    [InlineData(3, 2, "CallAudio")]
    [InlineData(3, 0, "playy")]
    [InlineData(5, 4, "CallAudio")]
    [InlineData(1, 0, "CallAudio")]
    [InlineData(1, 0, "playy")]
    public void Asking_for_a_sound_plays_a_clip_picked_at_random_from_the_whole_list(int clipCount, int pick, string handler)
    {
        var (host, script, source, clips, random) = Build(clipCount);
        // A deconstructed variable cannot be declared with using, so this second one disposes the
        // host when the test ends.
        using var _ = host;
        random.Answers.Enqueue(pick);

        Handlers.Call(script, handler);

        // The upper bound is exclusive: with 3 clips the range (0, 3) allows the indexes 0 to 2,
        // so the last clip can be drawn and no index falls outside the list.
        Assert.Equal(new[] { (0, clipCount) }, random.Asked);
        Assert.Same(clips[pick], source.Clip);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, source.PlayCount);
        Assert.Equal(0, source.Time);
    }

    [Fact]
    public void A_new_sound_cuts_off_the_one_playing_and_starts_from_the_beginning()
    {
        var (host, script, source, clips, random) = Build(2);
        using var _ = host;
        random.Answers.Enqueue(0);
        random.Answers.Enqueue(1);

        // No frame runs between the two calls, so the first 2 s clip is still playing when the
        // second is asked for.
        script.CallAudio();
        script.CallAudio();

        Assert.Same(clips[1], source.Clip);
        Assert.True(source.IsPlaying);
        Assert.Equal(2, source.PlayCount);
    }

    [Theory]
    [InlineData("CallAudio")]
    [InlineData("playy")]
    public void With_no_clips_asking_for_a_sound_changes_and_plays_nothing(string handler)
    {
        var (host, script, source, _, _) = Build(0);
        using var _h = host;
        var before = new AudioClip("bell", "audio/bell.wav", 1);
        // With a clip already in place, leaving the source alone can be told apart from clearing
        // its clip.
        source.Clip = before;

        Handlers.Call(script, handler);

        Assert.Same(before, source.Clip);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.PlayCount);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Switching_the_sound_off_stops_it()
    {
        var (host, script, source, _, random) = Build(2);
        using var _ = host;
        random.Answers.Enqueue(1);
        script.CallAudio();

        script.offaudio();

        Assert.False(source.IsPlaying);
        // Not paused either, which shows that the sound was stopped and cannot simply be resumed.
        Assert.False(source.IsPaused);
    }
}
