/*
 * Holds SeededRandom to the exact sequence of System.Random for the same seed: a generator that
 * has already drawn ten numbers under seed 12345 is reseeded, then 500 doubles are compared
 * without tolerance.
 */
using Cargoway.Platform.Animation;

namespace Cargoway.Platform.Tests.Animation;

public class SeededRandomTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-7)]
    [InlineData(161803398)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void It_gives_the_numbers_of_the_runtime_generator_of_that_seed_also_when_started_again(int seed)
    {
        var ours = new SeededRandom(12345);
        for (int i = 0; i < 10; i++) ours.NextDouble(); // used under another seed first, then started again
        ours.Reseed(seed);
        var runtime = new Random(seed);
        for (int i = 0; i < 500; i++) Assert.Equal(runtime.NextDouble(), ours.NextDouble());
    }
}
