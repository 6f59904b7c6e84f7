/*
 * Paints the sky as one window-sized rectangle whose shader receives the camera's axes, the field
 * of view and the scene's colours. The constructor compiles the shader and looks up its uniforms
 * once; Draw sets them all again for each frame, since camera, window and scene may change. It
 * needs the 3D mode begun by the caller, and Dispose must run while the window's graphics context
 * still exists.
 */
using System.Numerics;
using Cargoway.Platform.Rendering;
using Raylib_cs;

namespace Cargoway.Desktop.Rendering;

/// <summary>Draws the scene's sky material behind everything: its top-to-horizon gradient, and stars when it has them.</summary>
public sealed class SkyRenderer : IDisposable
{
    /// <summary>The sky below the horizon: the horizon colour this much darker.</summary>
    private const float BelowHorizonShade = 0.55f;

    /// <summary>A scene without a sky material gets a clear day.</summary>
    private static readonly Platform.Rendering.Material DefaultSky = new("default sky");

    private readonly Shader _shader;
    private readonly int _resolution, _forward, _right, _up, _tanHalfFov, _top, _horizon, _ground, _stars, _fogOn, _fogColor;

    public SkyRenderer()
    {
        _shader = Raylib.LoadShaderFromMemory(SkyShaderSource.Vertex, SkyShaderSource.Fragment);
        // Raylib reports a failed compile only in its log, so the check turns it into an exception
        // here.
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("the sky shader did not compile (see the log above)");
        _resolution = Raylib.GetShaderLocation(_shader, "resolution");
        _forward = Raylib.GetShaderLocation(_shader, "cameraForward");
        _right = Raylib.GetShaderLocation(_shader, "cameraRight");
        _up = Raylib.GetShaderLocation(_shader, "cameraUp");
        _tanHalfFov = Raylib.GetShaderLocation(_shader, "tanHalfFov");
        _top = Raylib.GetShaderLocation(_shader, "skyTop");
        _horizon = Raylib.GetShaderLocation(_shader, "skyHorizon");
        _ground = Raylib.GetShaderLocation(_shader, "skyGround");
        _stars = Raylib.GetShaderLocation(_shader, "stars");
        _fogOn = Raylib.GetShaderLocation(_shader, "fogOn");
        _fogColor = Raylib.GetShaderLocation(_shader, "fogColor");
    }

    /// <summary>Draws in the world's 3D mode, after the world (see <see cref="SkyShaderSource"/>).</summary>
    public void Draw(CameraView view, RenderEnvironment env, int width, int height)
    {
        var sky = env.SkyMaterial ?? DefaultSky;
        var forward = view.Forward;
        // Right comes from forward and the camera's up, which must not be parallel, or the cross
        // product is zero and has no direction. Up is then derived again so that it is square to
        // both even when the camera pitches. Forward (0, 0, -1) with up (0, 1, 0) gives right (1,
        // 0, 0).
        var right = Vector3.Normalize(Vector3.Cross(forward, view.Up));
        var up = Vector3.Cross(right, forward);
        Raylib.SetShaderValue(_shader, _resolution, new Vector2(width, height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _forward, forward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _right, right, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _up, up, ShaderUniformDataType.Vec3);
        // Dividing by 360 instead of 180 halves the angle while turning degrees into radians: 60
        // degrees gives tan 30, about 0.577.
        Raylib.SetShaderValue(_shader, _tanHalfFov, MathF.Tan(view.FieldOfView * MathF.PI / 360f), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _top, sky.SkyTop.ToVector3(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _horizon, sky.SkyHorizon.ToVector3(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ground, sky.SkyHorizon.ToVector3() * BelowHorizonShade, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _stars, sky.Stars ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _fogOn, env.FogEnabled ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_shader, _fogColor, env.FogColor.ToVector3(), ShaderUniformDataType.Vec3);
        // With culling off the rectangle is drawn whichever way its corners wind under the 3D
        // view.
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(_shader);
        Raylib.DrawRectangle(0, 0, width, height, Color.White);
        Raylib.EndShaderMode();
        // Culling is shared state, so it is restored for what draws next. This must follow
        // EndShaderMode, which flushes the batched rectangle; earlier, the rectangle would be
        // drawn with culling on.
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
