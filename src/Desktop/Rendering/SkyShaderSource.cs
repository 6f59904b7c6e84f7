namespace Cargoway.Desktop.Rendering;

/// <summary>
/// GLSL 330 of the sky: one rectangle over the whole window, drawn after the world at the far plane, so the
/// depth test leaves out every pixel the world already covers before it is shaded. Each remaining pixel works out
/// the direction it looks in and takes the sky material's gradient there, with stars on a night sky.
/// </summary>
public static class SkyShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;        // window pixels, y down
        uniform vec2 resolution;
        void main()
        {
            vec2 ndc = vec2(vertexPosition.x / resolution.x * 2.0 - 1.0, 1.0 - vertexPosition.y / resolution.y * 2.0);
            gl_Position = vec4(ndc, 1.0, 1.0);   // on the far plane
        }
        """;

    public const string Fragment = """
        #version 330
        uniform vec2 resolution;
        uniform vec3 cameraForward;
        uniform vec3 cameraRight;
        uniform vec3 cameraUp;
        uniform float tanHalfFov;     // tangent of half the vertical field of view
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyGround;       // below the horizon, where no ground is drawn
        uniform float stars;          // 1 on a starry sky
        uniform int fogOn;
        uniform vec3 fogColor;

        out vec4 finalColor;

        float hash(vec2 p)
        {
            p = fract(p * vec2(443.897, 441.423));
            p += dot(p, p.yx + 19.19);
            return fract((p.x + p.y) * p.x);
        }

        void main()
        {
            vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
            float aspect = resolution.x / resolution.y;
            vec3 dir = normalize(cameraForward + ndc.x * aspect * tanHalfFov * cameraRight + ndc.y * tanHalfFov * cameraUp);
            float h = dir.y;
            vec3 colour = h >= 0.0
                ? mix(skyHorizon, skyTop, pow(clamp(h, 0.0, 1.0), 0.55))
                : mix(skyHorizon, skyGround, clamp(-h * 6.0, 0.0, 1.0));

            if (stars > 0.5 && h > 0.03)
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

            // Fog rises into the sky at the horizon, so the fogged ground meets it without a seam.
            if (fogOn == 1) colour = mix(colour, fogColor, 1.0 - smoothstep(0.0, 0.18, abs(h)));
            finalColor = vec4(colour, 1.0);
        }
        """;
}
