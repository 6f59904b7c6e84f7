using Cargoway.Platform.Scenes;
using Cargoway.Platform.UI;

namespace Cargoway.Game;

/// <summary>
/// Compares the device's memory with what the game asks for and writes a refusal on a label when it is
/// smaller. The refusal is only the text: nothing else is prevented.
/// </summary>
public sealed class QualitySetting : Component
{
    /// <summary>Memory the game asks for, in MB; exactly this much passes.</summary>
    private const int NeededMemoryMb = 8192;

    private const string NotEnoughMemoryMessage = "you do not have enough RAM for this action";

    /// <summary>The device's memory in MB as it was when the object woke.</summary>
    public int deviceMem;

    /// <summary>The memory needed, in MB; set when the object wakes.</summary>
    public int deviceMemNeeded;

    public Label? dummy;

    protected override void OnWake()
    {
        deviceMemNeeded = NeededMemoryMb;
        deviceMem = Engine.Services.Device.MemoryMb;
    }

    /// <summary>Reads the memory size anew; a device that reports 0 counts as too small.</summary>
    public void callMethod()
    {
        if (Engine.Services.Device.MemoryMb < deviceMemNeeded)
            dummy.Assigned().Text = NotEnoughMemoryMessage;
    }

    /// <summary>The device's memory size in MB (a button bound to it drops the value).</summary>
    public int returnMem() => Engine.Services.Device.MemoryMb;
}
