using System.Numerics;
using Cargoway.Desktop.Hosting;
using Cargoway.Desktop.Replays;
using Cargoway.Game;

namespace Cargoway.Desktop.Tests.Replays;

/// <summary>
/// A real run of a level, all of it input: the engine started with Enter, a stretch of gas with a drag of the
/// on-screen wheel and a tap of the steering keys, then the pad to the bay, in frames of changing length. The run is recorded and kept.
/// </summary>
internal static class RecordedDrive
{
    /// <summary>The level the playback tests drive: an intro, the gate, a checkpoint and the bay.</summary>
    public const int Level = 4;
    public const int FrameLimit = 60 * 300;
    private static readonly float[] FrameLengths = [1f / 60f, 0.0125f, 0.025f, 0.0208333f, 1f / 60f, 0.0175f];

    public sealed record Run(ReplayFile Kept, RunEnd End, int CashAfter);

    public static Run Record(ReplayRig rig, int level = Level)
    {
        rig.StartLevel(level);
        var game = rig.Game;
        var input = new FrameInput();
        int n = 0;
        float Next() => FrameLengths[n % FrameLengths.Length];
        void Frame() => rig.Frame(input, FrameLengths[n++ % FrameLengths.Length]);

        // The intro takes the engine-start button away, then gives it back.
        while (!game.StartEngine!.ActiveInHierarchy || (level != 1 && n < 30)) { Frame(); Assert.True(n < FrameLimit, "the intro never ended"); }
        input.KeysDown.Add("Enter");
        Frame();
        input.KeysDown.Remove("Enter");
        input.KeysDown.Add("W"); // the gas key, which the player may move
        var wheel = rig.WheelCentre;
        for (int i = 0; i < 90; i++)
        {
            input.PointerPressed = i == 20;
            input.PointerReleased = i == 60;
            input.PointerDown = i is >= 20 and < 60;
            input.Pointer = wheel + new Vector2(i is >= 20 and < 60 ? MathF.Sin((i - 20) / 40f * MathF.PI) * 60f : 0, 0);
            // A touch of key steering, whose rates are the player's settings.
            if (i == 65) input.KeysDown.Add("Left");
            if (i == 80) input.KeysDown.Remove("Left");
            Frame();
        }
        input.KeysDown.Clear();
        input.PointerPressed = input.PointerReleased = input.PointerDown = false;

        var pilot = new PadPilot(game.TruckPlayer1!.GetComponent<Platform.Vehicles.VehicleController>()!, game.Levels[level].Find("Route")!, game.Controller!);
        while (!game.Complete!.ActiveInHierarchy)
        {
            pilot.Steer(input, Next());
            Frame();
            Assert.True(n < FrameLimit && !game.Faildp!.ActiveInHierarchy && !pilot.GaveUp, "the drive did not reach the bay");
        }
        var kept = rig.Shelf.Kept(level);
        Assert.NotNull(kept);
        return new Run(kept, ReplayDirector.EndOf(rig.Host.Engine, rig.Director.RunFrame), rig.Real.GetInt(prefs.TotalCash));
    }
}
