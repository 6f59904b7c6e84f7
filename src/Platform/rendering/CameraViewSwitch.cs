using System.Numerics;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Rendering;

/// <summary>
/// The driving camera's three views, switched by a button: behind the truck (chase), high above it looking down
/// (for parking) and from the cab. It rewrites the offsets of the chase camera on the same object. In the cab view
/// the camera sits at the driver's eyes of the followed truck's <see cref="CabInterior"/>, which hides what would
/// block the view; in the chase view, while the followed truck is in reverse, the camera swings round to look back
/// along the way the truck is going.
/// </summary>
public sealed class CameraViewSwitch : Component
{
    public const int Chase = 0, High = 1, Cab = 2;
    private const int ViewCount = 3;

    // Offsets are metres in the truck's frame (x left, y up, z ahead); smoothing is per second, 0 rides rigidly.
    public Vector3 ChaseOffset = new(0, 6, -14);
    public Vector3 ChaseLook = new(0, 1.5f, 2);
    public float ChaseSmoothing = 5f;
    public Vector3 HighOffset = new(0, 30, -7);
    public Vector3 HighLook = new(0, 0, 1);
    public float HighSmoothing = 4f;
    public Vector3 CabOffset = new(0.6f, 2.9f, 2.4f);
    public Vector3 CabLook = new(0.6f, 2.4f, 30);
    public float CabSmoothing;
    // Reversing: in front of the truck, looking back over it.
    public Vector3 ReverseOffset = new(0, 7f, 12);
    public Vector3 ReverseLook = new(0, 0.5f, -14);

    private CabInterior? _inside;
    private bool _reversing;

    /// <summary>The view shown: <see cref="Chase"/>, <see cref="High"/> or <see cref="Cab"/>.</summary>
    public int View { get; private set; }

    protected internal override void OnActivated() => Apply();

    protected internal override void OnDeactivated()
    {
        _inside?.SetCameraInside(false);
        _inside = null;
    }

    /// <summary>True while the chase view looks back because the followed truck is in reverse.</summary>
    public bool LookingBack => _reversing;

    protected internal override void OnFrame()
    {
        var camera = Object.GetComponent<Camera>();
        var target = camera?.Target is { IsDestroyed: false } t ? t : null;
        var cab = View == Cab ? target?.GetComponent<CabInterior>() : null;
        if (cab != _inside)
        {
            _inside?.SetCameraInside(false);
            cab?.SetCameraInside(true);
            _inside = cab;
            Apply(snap: true);
        }
        bool reversing = View == Chase && target?.GetComponent<Vehicles.VehicleController>() is { Gear: < 0 };
        if (reversing != _reversing)
        {
            _reversing = reversing;
            Apply(snap: false); // the camera swings round rather than jumping
        }
    }

    /// <summary>Moves on to the next view, after the cab back to the chase view.</summary>
    public void NextView() => ShowView((View + 1) % ViewCount);

    /// <summary>Shows one view; a number outside 0 to 2 is ignored.</summary>
    public void ShowView(int view)
    {
        if (view < 0 || view >= ViewCount) return;
        View = view;
        if (view != Cab)
        {
            _inside?.SetCameraInside(false);
            _inside = null;
        }
        _reversing = false;
        Apply();
    }

    private void Apply(bool snap = true)
    {
        var camera = Object.GetComponent<Camera>();
        if (camera is null) return;
        (camera.Offset, camera.LookOffset, camera.Smoothing) = View switch
        {
            High => (HighOffset, HighLook, HighSmoothing),
            Cab when _inside is { } cab => (cab.Eyes, cab.LookAt, CabSmoothing),
            Cab => (CabOffset, CabLook, CabSmoothing),
            _ when _reversing => (ReverseOffset, ReverseLook, ChaseSmoothing),
            _ => (ChaseOffset, ChaseLook, ChaseSmoothing),
        };
        camera.Mode = CameraMode.Chase;
        if (snap) camera.Snap();
    }
}
