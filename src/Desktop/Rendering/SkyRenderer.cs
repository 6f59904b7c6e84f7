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

    private readonly SkyShader _day = new(SkyShaderSource.DayFragment), _starry = new(SkyShaderSource.StarryFragment);
    // The grid the gradient is worked out on: the colour changes mostly from top to bottom.
    private const int Columns = 8, Rows = 48;

    private readonly Color[] _corners = new Color[(Columns + 1) * (Rows + 1)];
    // Changing a texture that a drawing not yet rasterised reads can make the software rasteriser finish that
    // drawing first: the main view and the mirrors' views take turns through these instead of sharing one.
    private readonly Texture2D[] _cornerTextures = new Texture2D[4];
    private int _nextCorners;

    /// <summary>One of the sky's shaders and where its uniforms are (a uniform the day sky does not use is -1, and setting it does nothing).</summary>
    private sealed class SkyShader
    {
        public readonly Shader Shader;
        public readonly int Resolution, Forward, Right, Up, TanHalfFov, Grid;

        public SkyShader(string fragment)
        {
            Shader = Raylib.LoadShaderFromMemory(SkyShaderSource.Vertex, fragment);
            if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the sky shader did not compile (see the log above)");
            Resolution = Raylib.GetShaderLocation(Shader, "resolution");
            Forward = Raylib.GetShaderLocation(Shader, "cameraForward");
            Right = Raylib.GetShaderLocation(Shader, "cameraRight");
            Up = Raylib.GetShaderLocation(Shader, "cameraUp");
            TanHalfFov = Raylib.GetShaderLocation(Shader, "tanHalfFov");
            Grid = Raylib.GetShaderLocation(Shader, "grid");
        }
    }

    public SkyRenderer()
    {
        var blank = Raylib.GenImageColor(Columns + 1, Rows + 1, Color.Black);
        for (int i = 0; i < _cornerTextures.Length; i++)
        {
            _cornerTextures[i] = Raylib.LoadTextureFromImage(blank);
            Raylib.SetTextureFilter(_cornerTextures[i], TextureFilter.Bilinear);
            Raylib.SetTextureWrap(_cornerTextures[i], TextureWrap.Clamp);
        }
        Raylib.UnloadImage(blank);
    }

    /// <summary>Draws in the world's 3D mode, after the world (see <see cref="SkyShaderSource"/>).</summary>
    public void Draw(CameraView view, RenderEnvironment env, int width, int height)
    {
        var sky = env.SkyMaterial ?? DefaultSky;
        var forward = view.Forward;
        var right = Vector3.Normalize(Vector3.Cross(forward, view.Up));
        var up = Vector3.Cross(right, forward);
        float tanHalfFov = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        var shader = sky.Stars ? _starry : _day;
        Raylib.SetShaderValue(shader.Shader, shader.Resolution, new Vector2(width, height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader.Shader, shader.Forward, forward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader.Shader, shader.Right, right, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader.Shader, shader.Up, up, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader.Shader, shader.TanHalfFov, tanHalfFov, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader.Shader, shader.Grid, new Vector2(Columns, Rows), ShaderUniformDataType.Vec2);
        FillCorners(sky, env, forward, right, up, tanHalfFov, width / (float)Math.Max(height, 1));

        var corners = _cornerTextures[_nextCorners];
        _nextCorners = (_nextCorners + 1) % _cornerTextures.Length;
        Raylib.UpdateTexture(corners, _corners);

        // One triangle over the whole window (and beyond it): the grid's corners are the texels of a small
        // texture, and its bilinear filter blends them as the grid's cells did, with one triangle instead of
        // hundreds for the rasteriser to set up.
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(shader.Shader);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(corners.Id); // after Begin: a new kind of draw starts on the default texture
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex2f(0, 0);
        Rlgl.Vertex2f(0, 2 * height);
        Rlgl.Vertex2f(2 * width, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The gradient at every corner of the grid, from each corner's direction.</summary>
    private void FillCorners(Platform.Rendering.Material sky, RenderEnvironment env, Vector3 forward, Vector3 right, Vector3 up, float tanHalfFov, float aspect)
    {
        var top = sky.SkyTop.ToVector3();
        var horizon = sky.SkyHorizon.ToVector3();
        var ground = horizon * BelowHorizonShade;
        Vector3? fog = env.FogEnabled ? env.FogColor.ToVector3() : null;
        for (int row = 0; row <= Rows; row++)
        {
            float ndcY = 1f - 2f * row / Rows;
            for (int column = 0; column <= Columns; column++)
            {
                float ndcX = 2f * column / Columns - 1f;
                var direction = Vector3.Normalize(forward + ndcX * aspect * tanHalfFov * right + ndcY * tanHalfFov * up);
                var c = SkyGradient.At(direction.Y, top, horizon, ground, fog);
                _corners[row * (Columns + 1) + column] = new Color(Byte(c.X), Byte(c.Y), Byte(c.Z), (byte)255);
            }
        }
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        foreach (var t in _cornerTextures) Raylib.UnloadTexture(t);
        Raylib.UnloadShader(_day.Shader);
        Raylib.UnloadShader(_starry.Shader);
    }
}
