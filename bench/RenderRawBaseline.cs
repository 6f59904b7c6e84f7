/*
 * Draws a fixed set of primitives with as little work per frame as possible, so the game's
 * renderer has something to be measured against. The constructor compiles the shader and sorts the
 * matrices into one array per mesh kind; Draw then only sets the camera and issues one call per
 * array. Create it after the scene is loaded and dispose it while the window is still open, since
 * it holds graphics resources.
 */
using System.Numerics;
using Cargoway.Desktop.Rendering;
using Cargoway.Platform.Rendering;
using Raylib_cs;

namespace Cargoway.Bench;

/// <summary>
/// The yardstick for the game's renderer: plain Raylib drawing the same primitives (the same meshes, the same
/// matrices) with one instanced call per mesh kind, a minimal lit shader, no sky, no culling, no textures.
/// </summary>
public sealed class RenderRawBaseline : IDisposable
{
    /// <summary>
    /// With instanced drawing Raylib's mvp holds view and projection only, so each instance's own
    /// matrix is applied here.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = mat3(instanceTransform) * vertexNormal;
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Brightness runs from 0.4 facing away from the light to 1.0 facing it; a level surface gets
    /// about 0.4 + 0.6 * 0.81 = 0.88. The normal is normalized again because the instance matrix
    /// also scales it.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float light = 0.4 + 0.6 * max(dot(normalize(fragNormal), normalize(vec3(0.3, 0.8, 0.5))), 0.0);
            finalColor = vec4(colDiffuse.rgb * light, 1.0);
        }
        """;

    private readonly MeshLibrary _meshes = new();
    private readonly Shader _shader;
    private readonly Raylib_cs.Material _material;
    private readonly (PrimitiveKind Kind, Matrix4x4[] Transforms)[] _batches;

    public RenderRawBaseline(IEnumerable<MeshRenderer> renderers)
    {
        _shader = InstancedShader.Load(Vertex, Fragment, "raw baseline");
        _material = InstancedShader.MaterialFor(_shader);
        // Matrices are copied once, so objects that move later are still drawn where they stood at
        // construction.
        _batches = renderers.GroupBy(r => r.Kind)
            .Select(g => (g.Key, g.Select(r => r.PrimitiveMatrix.ToRaylib()).ToArray()))
            .ToArray();
    }

    public int Primitives => _batches.Sum(b => b.Transforms.Length);

    public void Draw(CameraView view, float near, float far)
    {
        Raylib.ClearBackground(new Color(120, 160, 220, 255));
        // Must come before BeginMode3D, which builds its projection from the planes set at that
        // moment.
        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(new Camera3D(view.Position, view.Target, view.Up, view.FieldOfView, CameraProjection.Perspective));
        foreach (var (kind, transforms) in _batches)
        {
            // The batches share one material, so the colour has to be set before each draw call.
            InstancedShader.SetColor(_material, KindColour(kind));
            Raylib.DrawMeshInstanced(_meshes[kind], _material, transforms, transforms.Length);
        }
        Raylib.EndMode3D();
    }

    private static Color KindColour(PrimitiveKind kind) => kind switch
    {
        PrimitiveKind.Box => new Color(170, 170, 180, 255),
        PrimitiveKind.Cylinder => new Color(90, 70, 50, 255),
        PrimitiveKind.Sphere => new Color(50, 110, 45, 255),
        PrimitiveKind.Cone => new Color(40, 100, 40, 255),
        _ => new Color(80, 140, 60, 255),
    };

    public void Dispose()
    {
        Raylib.UnloadShader(_shader);
        InstancedShader.Free(_material);
        _meshes.Dispose();
    }
}
