using Cargoway.TestSupport;
using BenchmarkDotNet.Attributes;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Timing;

namespace Cargoway.Bench;

/// <summary>
/// One engine frame with 10,000 objects that each have a per-frame component and 1,000 timed sequences
/// waiting and resuming. Goal: under 1 ms per frame and nothing allocated per frame in steady state.
/// </summary>
[MemoryDiagnoser, MedianColumn, MinColumn, MaxColumn]
public class FrameLoopBenchmarks
{
    private const int ObjectCount = 10_000;
    private const int SequenceCount = 1_000;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var source = new CodeSceneSource().Add("Bench", () =>
        {
            var scene = new Scene("Bench");
            var root = new SceneObject("World");
            scene.Roots.Add(root);
            for (int i = 0; i < ObjectCount; i++)
            {
                var o = new SceneObject("Prop" + i);
                o.AddComponent<Spinner>();
                root.AddChild(o);
            }
            var sequencer = new SceneObject("Sequencer");
            sequencer.AddComponent<ManySequences>();
            scene.Roots.Add(sequencer);
            return scene;
        });
        _host = new HeadlessHost(source).Load("Bench");
        _host.Step(120); // past every first wait, into steady state
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OneFrame() => _host.Engine.Step(1f / 60f);

    private sealed class Spinner : Component
    {
        public float Angle;
        protected internal override void OnFrame() => Angle += 1f;
    }

    private sealed class ManySequences : Component
    {
        protected internal override void OnSceneStart()
        {
            for (int i = 0; i < SequenceCount; i++) StartSequence(Loop(i % 30 / 60.0));
        }

        private static IEnumerator<Wait> Loop(double wait)
        {
            int n = 0;
            while (true)
            {
                n++;
                yield return Wait.For(wait);
            }
        }
    }
}
