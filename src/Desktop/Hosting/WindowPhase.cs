namespace Cargoway.Desktop.Hosting;

/// <summary>The parts of a window frame, in their order, as <see cref="WindowFrame"/> times them.</summary>
public enum WindowPhase
{
    /// <summary>Reading the devices or the script, the settings page's keys, the replays and the feeder.</summary>
    Input,
    /// <summary>The engine's step and the replays' check after it.</summary>
    Step,
    /// <summary>The frame hooks (the sound update among them).</summary>
    Hooks,
    /// <summary>The world, the overlays and the screenshot, the UI's share taken out.</summary>
    Draw,
    /// <summary>Laying out and issuing the UI canvases.</summary>
    Ui,
    /// <summary>Showing the frame: the window library's end of drawing, the rasteriser finishing.</summary>
    Present,
}
