namespace Cargoway.Desktop.Rendering;

/// <summary>
/// GLSL 330 of the sky: one triangle over the whole window, drawn after the world at the far plane, so the depth
/// test leaves out every pixel the world already covers before it is shaded. The gradient is worked out on the CPU
/// at the corners of a grid over the window (<see cref="SkyGradient"/>), handed over as the texels of a small
/// texture, and only blended per pixel by its filter: software GL pays for every pixel's instruction, and the sky
/// fills much of the window. A day sky's pixel does nothing else (<see cref="DayFragment"/>); a starry sky's
/// (<see cref="StarryFragment"/>) also gets its direction, from the window's corners' directions (exact: the
/// direction is linear across the window before it is normalised). They are two shaders rather than one that
/// branches on a uniform: measured, a day sky cost the software rasteriser markedly more with the stars' code in
/// its shader, though that code never ran.
/// </summary>
public static class SkyShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;        // window pixels, y down
        uniform vec2 resolution;
        uniform vec3 cameraForward;
        uniform vec3 cameraRight;
        uniform vec3 cameraUp;
        uniform float tanHalfFov;     // tangent of half the vertical field of view
        uniform vec2 grid;            // cells of the corner grid across and down; its corners are the texels
        out vec2 fragGrid;
        out vec3 fragDirection;
        void main()
        {
            vec2 ndc = vec2(vertexPosition.x / resolution.x * 2.0 - 1.0, 1.0 - vertexPosition.y / resolution.y * 2.0);
            float aspect = resolution.x / resolution.y;
            fragDirection = cameraForward + ndc.x * aspect * tanHalfFov * cameraRight + ndc.y * tanHalfFov * cameraUp;
            // A corner's texel centre: texels are one corner apart, half a texel in from the texture's edge.
            fragGrid = (vertexPosition.xy / resolution * grid + 0.5) / (grid + 1.0);
            gl_Position = vec4(ndc, 1.0, 1.0);   // on the far plane
        }
        """;

    public const string DayFragment = """
        #version 330
        in vec2 fragGrid;
        uniform sampler2D texture0;   // the gradient at the grid's corners
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(texture(texture0, fragGrid).rgb, 1.0);
        }
        """;

    public const string StarryFragment = """
        #version 330
        in vec2 fragGrid;
        in vec3 fragDirection;
        uniform sampler2D texture0;   // the gradient at the grid's corners

        out vec4 finalColor;

        float hash(vec2 p)
        {
            p = fract(p * vec2(443.897, 441.423));
            p += dot(p, p.yx + 19.19);
            return fract((p.x + p.y) * p.x);
        }

        void main()
        {
            vec3 colour = texture(texture0, fragGrid).rgb;
            vec3 dir = normalize(fragDirection);
            float h = dir.y;
            if (h > 0.03)
            {
                // A fixed grid on the sphere of directions: a few cells hold a star of their own brightness.
                float azimuth = atan(dir.z, dir.x);
                float elevation = asin(clamp(h, -1.0, 1.0));
                vec2 grid = vec2(azimuth, elevation) * 70.0;
                vec2 cell = floor(grid);
                float pick = hash(cell);
                if (pick > 0.965)
                {
                    vec2 centre = cell + 0.5 + (vec2(hash(cell + 7.1), hash(cell + 3.7)) - 0.5) * 0.6;
                    float glow = 1.0 - smoothstep(0.05, 0.22, length(grid - centre));
                    float brightness = 0.45 + 0.55 * hash(cell + 1.3);
                    colour += vec3(glow * brightness) * smoothstep(0.03, 0.15, h);
                }
            }
            finalColor = vec4(colour, 1.0);
        }
        """;
}
