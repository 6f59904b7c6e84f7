using Cargoway.Platform.Animation;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Sound;
using Cargoway.Platform.Vehicles;

namespace Cargoway.Platform.UI;

// The things a StateToggle can stand for, one small kind each.

/// <summary>On while the source plays (music on or off).</summary>
public sealed class PlayingToggle : StateToggle
{
    public AudioSource? Source;
    protected override bool IsOn => Source is { IsDestroyed: false, IsPlaying: true };
}

/// <summary>On while the target object is shown (mirrors, brake lights).</summary>
public sealed class ShownToggle : StateToggle
{
    public SceneObject? Target;
    protected override bool IsOn => Target is { IsDestroyed: false, ActiveSelf: true };
}

/// <summary>On while the animator runs (the cabin fans).</summary>
public sealed class AnimatorToggle : StateToggle
{
    public Animator? Animator;
    protected override bool IsOn => Animator is { IsDestroyed: false, Enabled: true };
}

/// <summary>On while the body is held by a drag of at least <see cref="HeldDrag"/> (the parking brake).</summary>
public sealed class DragToggle : StateToggle
{
    public RigidBody? Body;
    public float HeldDrag = 1f;
    protected override bool IsOn => Body is { IsDestroyed: false } b && b.Drag >= HeldDrag;
}

/// <summary>On while the scene's sky is the night sky.</summary>
public sealed class SkyToggle : StateToggle
{
    public Material? NightSky;
    protected override bool IsOn => NightSky is not null && ReferenceEquals(Engine.CurrentScene?.Environment.SkyMaterial, NightSky);
}

/// <summary>On while the driving controls are the touch buttons (off: the steering wheel).</summary>
public sealed class InputModeToggle : StateToggle
{
    protected override bool IsOn => Engine.Vehicles.InputMode == MobileInputMode.TouchButtons;
}

/// <summary>On while a saved value holds <see cref="OnValue"/> (a choice kept in the saved progress).</summary>
public sealed class SavedValueToggle : StateToggle
{
    public string Key = "";
    public int OnValue;
    protected override bool IsOn => Engine.Services.Prefs.GetInt(Key) == OnValue;
}
