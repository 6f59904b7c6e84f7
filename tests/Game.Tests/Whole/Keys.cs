using Cargoway.Platform.Hosting;

namespace Cargoway.Game.Tests.Whole;

internal static class Keys
{
    /// <summary>Presses a key for one frame and lets it go the next, as the keyboard would.</summary>
    public static void Tap(HeadlessHost host, string key)
    {
        host.Engine.Input.KeyDown(key);
        host.Step();
        host.Engine.Input.KeyUp(key);
        host.Step();
    }
}
