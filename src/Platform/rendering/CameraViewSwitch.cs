using System.Numerics;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Rendering;

/// <summary>
/// The driving camera's three views, switched by a button: behind the truck (chase), high above it looking down
/// (for parking) and from the cab. It rewrites the offsets of the chase camera on the same object.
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

    /// <summary>The view shown: <see cref="Chase"/>, <see cref="High"/> or <see cref="Cab"/>.</summary>
    public int View { get; private set; }

    protected internal override void OnActivated() => Apply();

    /// <summary>Moves on to the next view, after the cab back to the chase view.</summary>
    public void NextView() => ShowView((View + 1) % ViewCount);

    /// <summary>Shows one view; a number outside 0 to 2 is ignored.</summary>
    public void ShowView(int view)
    {
        if (view < 0 || view >= ViewCount) return;
        View = view;
        Apply();
    }

    private void Apply()
    {
        var camera = Object.GetComponent<Camera>();
        if (camera is null) return;
        (camera.Offset, camera.LookOffset, camera.Smoothing) = View switch
        {
            High => (HighOffset, HighLook, HighSmoothing),
            Cab => (CabOffset, CabLook, CabSmoothing),
            _ => (ChaseOffset, ChaseLook, ChaseSmoothing),
        };
        camera.Mode = CameraMode.Chase;
        camera.Snap();
    }
}
