namespace Cargoway.Platform.Services;

public interface IRandom
{
    /// <summary>A uniformly chosen integer in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);
}
