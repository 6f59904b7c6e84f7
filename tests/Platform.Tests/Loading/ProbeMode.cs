namespace Cargoway.Platform.Tests.Loading;

/// <summary>An enum field of the probe, written by name in scene files.</summary>
public enum ProbeMode { Idle, Busy }
