namespace Cargoway.Platform.Tests.Loading;

/// <summary>A plain settings record that a scene file fills as a nested mapping.</summary>
public sealed class ProbeSettings
{
    public float Speed;
    public int Gears = 6;
}
