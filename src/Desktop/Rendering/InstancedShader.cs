using Raylib_cs;

namespace Cargoway.Desktop.Rendering;

/// <summary>Shaders for instanced drawing, and materials on them, without pointer work at the call site.</summary>
public static unsafe class InstancedShader
{
    /// <summary>
    /// Compiles a shader whose vertex stage reads each instance's matrix from the attribute "instanceTransform";
    /// instanced drawing hands the matrices to the attribute in the model-matrix slot.
    /// </summary>
    public static Shader Load(string vertex, string fragment, string what)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException($"the {what} shader did not compile (see the log above)");
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        return shader;
    }

    /// <summary>A default material (white, no texture of its own) drawn with this shader.</summary>
    public static Material MaterialFor(Shader shader)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }

    public static void SetColor(Material material, Color color) => material.Maps[0].Color = color;

    /// <summary>Frees a material's own map list only: its shader and textures are shared and freed by their owners.</summary>
    public static void Free(Material material) => Raylib.MemFree(material.Maps);
}
