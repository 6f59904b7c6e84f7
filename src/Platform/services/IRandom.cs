namespace Cargoway.Platform.Services;

public interface IRandom
{
    /// <summary>A uniformly chosen integer in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>Starts the sequence again from a seed (a level run does, so that its replay draws the same numbers).</summary>
    void Reseed(int seed);
}
