using Cargoway.Platform.Scenes;
using Cargoway.Platform.Sound;
using Cargoway.Platform.UI;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Game;

/// <summary>
/// What the truck tells the player it is doing, each frame while it is active: its brake lamps light while it brakes;
/// its indicator lamps blink, with a tick, while the cabin's indicator lamp for their side is on; the reverse beeper
/// sounds while it is in reverse; the air brakes hiss as it comes to rest; and the HUD shows its speed and gear.
/// The brake-light button's own lamps (BREAKLIGHT) are separate and stay as that button leaves them.
/// </summary>
public class TruckSignals : Component
{
    /// <summary>Seconds an indicator lamp is lit, then dark, per blink.</summary>
    public const float BlinkHalfSeconds = 0.4f;
    // Braking from above this, m/s, down to a stop lets the air brakes hiss.
    private const float HissFromSpeed = 2f;
    private const float RestSpeed = 0.3f;

    public SceneObject? BrakeLamps;
    public SceneObject? LeftLamps;
    public SceneObject? RightLamps;
    /// <summary>The cabin's indicator lamps (on the HUD) that switch this truck's indicators.</summary>
    public SceneObject? LeftOn;
    public SceneObject? RightOn;
    public AudioSource? Tick;
    public AudioSource? ReverseBeeper;
    public AudioSource? AirHiss;
    /// <summary>The HUD's speed and gear readout.</summary>
    public Label? Readout;

    private VehicleController? _truck;
    private float _blinkClock;
    private bool _lit;
    private bool _wasMoving;
    private string _shown = "";

    protected override void OnJoined()
    {
        int gears = Object.GetComponent<VehicleController>()?.Tuning.GearRatios.Length ?? 12;
        SpeedReadoutTexts.Prepare(Enumerable.Range(-1, gears + 2).Select(VehicleController.LabelOf));
    }

    protected override void OnActivated() => _truck = Object.GetComponent<VehicleController>();

    protected override void OnDeactivated()
    {
        if (ReverseBeeper is { IsDestroyed: false } beeper) beeper.Stop();
    }

    protected override void OnFrame()
    {
        if (_truck is null) return;
        SetShown(BrakeLamps, _truck.IsBraking);
        Blink(Engine.Clock.DeltaTime);
        Beep();
        Hiss();
        ShowReadout();
    }

    private void Blink(float dt)
    {
        bool left = LeftOn is { IsDestroyed: false, ActiveInHierarchy: true };
        bool right = RightOn is { IsDestroyed: false, ActiveInHierarchy: true };
        if (!left && !right)
        {
            _blinkClock = 0;
            _lit = false;
        }
        else
        {
            _blinkClock += dt;
            bool lit = _blinkClock % (2 * BlinkHalfSeconds) < BlinkHalfSeconds;
            if (lit && !_lit && Tick is { IsDestroyed: false, IsActiveAndEnabled: true } tick) tick.Play();
            _lit = lit;
        }
        SetShown(LeftLamps, left && _lit);
        SetShown(RightLamps, right && _lit);
    }

    private void Beep()
    {
        if (ReverseBeeper is not { IsDestroyed: false, IsActiveAndEnabled: true } beeper) return;
        bool reversing = _truck!.Gear < 0;
        if (reversing && !beeper.IsPlaying) beeper.Play();
        else if (!reversing && beeper.IsPlaying) beeper.Stop();
    }

    private void Hiss()
    {
        float speed = MathF.Abs(_truck!.Speed);
        if (speed > HissFromSpeed) _wasMoving = true;
        if (!_wasMoving || speed > RestSpeed || !_truck.IsBraking) return;
        _wasMoving = false;
        if (AirHiss is { IsDestroyed: false, IsActiveAndEnabled: true } hiss) hiss.Play();
    }

    private void ShowReadout()
    {
        if (Readout is not { IsDestroyed: false } label) return;
        int kmh = (int)MathF.Round(MathF.Abs(_truck!.SpeedKmh));
        string gear = _truck.GearLabel;
        // Set only when it changes; the lines themselves are made once and kept, so speeding up makes no garbage.
        if (_shown.Length > 0 && label.Text == _shown && _lastKmh == kmh && _lastGear == gear) return;
        _lastKmh = kmh;
        _lastGear = gear;
        _shown = SpeedReadoutTexts.For(kmh, gear);
        label.Text = _shown;
    }

    private int _lastKmh = -1;
    private string _lastGear = "";

    private static void SetShown(SceneObject? o, bool shown)
    {
        if (o is { IsDestroyed: false } lamp && lamp.ActiveSelf != shown) lamp.SetActive(shown);
    }
}
