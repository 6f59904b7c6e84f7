using Cargoway.Platform.Scenes;
using System.Numerics;
using Cargoway.Platform.Rendering;
using Raylib_cs;

namespace Cargoway.Desktop.Rendering;

/// <summary>The world's lighting shader on the GPU, and the uniforms the scene's environment and light set on it.</summary>
public sealed class WorldShader : IDisposable
{
    private readonly int _tileMetres, _lightDirection, _lightColor, _ambientSky, _ambientEquator, _ambientGround,
        _viewPosition, _fogOn, _fogColor, _fogDensity, _textured;

    public WorldShader()
    {
        Shader = InstancedShader.Load(WorldShaderSource.Vertex, WorldShaderSource.Fragment, "world");
        _tileMetres = Raylib.GetShaderLocation(Shader, "tileMetres");
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientSky = Raylib.GetShaderLocation(Shader, "ambientSky");
        _ambientEquator = Raylib.GetShaderLocation(Shader, "ambientEquator");
        _ambientGround = Raylib.GetShaderLocation(Shader, "ambientGround");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _fogOn = Raylib.GetShaderLocation(Shader, "fogOn");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        _textured = Raylib.GetShaderLocation(Shader, "textured");
        _lampCount = Raylib.GetShaderLocation(Shader, "lampCount");
        _lampPosition = Raylib.GetShaderLocation(Shader, "lampPosition");
        _lampDirection = Raylib.GetShaderLocation(Shader, "lampDirection");
        _lampColor = Raylib.GetShaderLocation(Shader, "lampColor");
        _lampShape = Raylib.GetShaderLocation(Shader, "lampShape");
    }

    /// <summary>Lamps the shader lights at once; more are left dark, the first lit ones win.</summary>
    public const int MaxLamps = 6;

    private readonly int _lampCount, _lampPosition, _lampDirection, _lampColor, _lampShape;
    // Filled afresh each frame; kept so that a frame allocates nothing.
    private readonly Vector3[] _lampPositions = new Vector3[MaxLamps], _lampDirections = new Vector3[MaxLamps], _lampColors = new Vector3[MaxLamps];
    private readonly Vector2[] _lampShapes = new Vector2[MaxLamps];

    /// <summary>The lamps lit in the last frame drawn.</summary>
    public int LampsLit { get; private set; }

    /// <summary>Sets this frame's lit lamps: the first <see cref="MaxLamps"/> that are lit, none by day unless a lamp shines by day too.</summary>
    public void ApplyLamps(IReadOnlyList<LampLight> lamps, bool dark)
    {
        int n = 0;
        for (int i = 0; i < lamps.Count && n < MaxLamps; i++)
        {
            var lamp = lamps[i];
            if (lamp.IsDestroyed || !lamp.IsLit(dark)) continue;
            _lampPositions[n] = lamp.Object.Position;
            _lampDirections[n] = lamp.Direction;
            _lampColors[n] = lamp.Color.ToVector3() * lamp.Intensity;
            _lampShapes[n] = new Vector2(MathF.Cos(Math.Clamp(lamp.ConeDegrees, 1f, 179f) * MathF.PI / 360f), 1f / lamp.Range);
            n++;
        }
        LampsLit = n;
        Raylib.SetShaderValue(Shader, _lampCount, n, ShaderUniformDataType.Int);
        if (n == 0) return;
        Raylib.SetShaderValueV(Shader, _lampPosition, _lampPositions, ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValueV(Shader, _lampDirection, _lampDirections, ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValueV(Shader, _lampColor, _lampColors, ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValueV(Shader, _lampShape, _lampShapes, ShaderUniformDataType.Vec2, n);
    }

    public Shader Shader { get; }

    /// <summary>Sets this frame's lighting: read afresh every frame, so a change shows in the next one.</summary>
    public void Apply(RenderEnvironment env, Light? light, Vector3 viewPosition)
    {
        // With no light the colour is zero, so the shader's directional term vanishes and only
        // ambient lights the scene.
        var direction = light is null ? -Axes.Up : light.Direction;
        // A negative intensity would subtract from the ambient light, so it counts as zero.
        var lightColor = light is null ? Vector3.Zero : light.Color.ToVector3() * MathF.Max(light.Intensity, 0);
        Raylib.SetShaderValue(Shader, _lightDirection, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientSky, env.AmbientSky.ToVector3(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientEquator, env.AmbientEquator.ToVector3(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientGround, env.AmbientGround.ToVector3(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogOn, env.FogEnabled ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _fogColor, env.FogColor.ToVector3(), ShaderUniformDataType.Vec3);
        // The shader squares density times distance, so a negative density would fog like a
        // positive one. Clamped to 0, the factor is exp(0) = 1 and colours stay unfogged, in line
        // with ViewFrustum.FarDistance.
        Raylib.SetShaderValue(Shader, _fogDensity, MathF.Max(env.FogDensity, 0), ShaderUniformDataType.Float);
    }

    /// <summary>Sets the surface of the next draw: textured or plain, and how a texture repeats (metres per copy; 0 stretches it).</summary>
    public void SetSurface(bool textured, Vector2 tileMetres)
    {
        Raylib.SetShaderValue(Shader, _textured, textured ? 1 : 0, ShaderUniformDataType.Int);
        // With 3 metres per copy, a face 12 metres wide repeats the texture 4 times.
        Raylib.SetShaderValue(Shader, _tileMetres, tileMetres, ShaderUniformDataType.Vec2);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
