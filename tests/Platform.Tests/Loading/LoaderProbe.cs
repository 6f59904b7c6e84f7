using System.Numerics;
using Cargoway.Platform.Animation;
using Cargoway.Platform.Rendering;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Sound;

namespace Cargoway.Platform.Tests.Loading;

/// <summary>A component with a member of every kind a scene file can set, and two handlers for buttons.</summary>
public sealed class LoaderProbe : Component
{
    public int Count;
    public float Ratio;
    public double Precise;
    public bool Flag;
    public string? Label;
    public ProbeMode Mode;
    public int? Optional = 5;
    public Rgba Tint;
    public Vector2 Size;
    public Vector3 Offset;
    public Quaternion Turn = Quaternion.Identity;
    public SceneObject? Target;
    public AudioSource? Speaker;
    public LoaderProbe? Partner;
    public AudioClip? Clip;
    public Material? Surface;
    public Curve? Fade;
    public List<SceneObject> Items = new();
    public List<AudioSource> Voices = new();
    public List<AudioClip> Clips = new();
    public ProbeSettings Settings = new();

    // Two names that differ only in case: the file must reach each by its exact name.
    public string okL1S = "";
    public string OKl1s = "";

    public int Level { get; set; }

    /// <summary>What the handlers were called with, in order (-1 for Next).</summary>
    public readonly List<int> Calls = new();

    public void Next() => Calls.Add(-1);

    public void Select(int level) => Calls.Add(level);
}
