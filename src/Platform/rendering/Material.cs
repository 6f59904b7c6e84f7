namespace Cargoway.Platform.Rendering;

/// <summary>A named surface: a base colour and an optional procedural texture; sky materials use the sky colours.</summary>
public sealed class Material
{
    public Material(string name) => Name = name;

    public string Name { get; }
    public Rgba Color { get; set; } = Rgba.White;
    /// <summary>Procedural texture name ("asphalt", "bays", "grass", "gravel", "snow") or null.</summary>
    public string? Texture { get; set; }
    /// <summary>For a sky material: colour at the zenith and at the horizon.</summary>
    public Rgba SkyTop { get; set; } = new(0.35f, 0.6f, 0.95f);
    public Rgba SkyHorizon { get; set; } = new(0.8f, 0.9f, 1f);
    public bool Stars { get; set; }

    public override string ToString() => Name;
}
