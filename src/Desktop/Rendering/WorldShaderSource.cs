namespace Cargoway.Desktop.Rendering;

/// <summary>
/// GLSL 330 of the world's one lighting shader: a directional main light, hemispheric ambient (sky above,
/// equator at the sides, ground below) and exponential-squared fog. Every mesh is drawn instanced.
/// Light depends only on a surface's normal, so it is worked out per vertex (exact on flat faces, smooth on round
/// ones); fog depends on the distance, which varies across a big ground triangle, so it stays per pixel. Software
/// GL pays for every pixel's instruction: keep the fragment stage short. Lamps (headlamps, brake lamps at night)
/// light a cone whose edge crosses big ground triangles, so they are per pixel too; with no lamp lit (by day) the
/// loop runs no pass and the stage costs what it did.
/// </summary>
public static class WorldShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        // One matrix per instance. Its bottom row, unused by an affine transform, carries the instance's colour
        // (red, green, blue) and its emission, so no second instance buffer is needed.
        in mat4 instanceTransform;

        uniform mat4 mvp;          // view and projection: the model part is the instance matrix
        uniform vec2 tileMetres;   // metres per texture copy along u and v; 0 stretches one copy over the face
        uniform vec3 lightDirection;   // where the light travels, unit length
        uniform vec3 lightColor;       // colour times intensity
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragTint;     // the instance's colour, lit (or not, as far as it glows)
        out vec3 fragBase;     // the part of its colour that lamps light (none of what glows)
        out vec3 fragNormal;

        void main()
        {
            mat4 m = instanceTransform;
            vec3 colour = vec3(m[0][3], m[1][3], m[2][3]);
            float emission = clamp(m[3][3], 0.0, 1.0);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;

            vec4 world = m * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;

            // Sizes differ per axis: a normal goes through the inverse scale (no shear in our scenes).
            vec3 c0 = m[0].xyz, c1 = m[1].xyz, c2 = m[2].xyz;
            vec3 size = vec3(length(c0), length(c1), length(c2));
            vec3 n = normalize(c0 * (vertexNormal.x / (size.x * size.x)) + c1 * (vertexNormal.y / (size.y * size.y)) + c2 * (vertexNormal.z / (size.z * size.z)));
            vec3 ambient = n.y >= 0.0 ? mix(ambientEquator, ambientSky, n.y) : mix(ambientEquator, ambientGround, -n.y);
            vec3 light = ambient + lightColor * max(dot(n, -lightDirection), 0.0);
            fragTint = colour * mix(light, vec3(1.0), emission);
            fragBase = colour * (1.0 - emission);
            fragNormal = n;

            // Which two local axes a face spans follows its normal (see PrimitiveMeshes).
            vec3 an = abs(vertexNormal);
            vec2 face = an.y > 0.5 ? size.xz : (an.x > 0.5 ? size.zy : size.xy);
            vec2 repeats = vec2(tileMetres.x > 0.0 ? face.x / tileMetres.x : 1.0, tileMetres.y > 0.0 ? face.y / tileMetres.y : 1.0);
            fragTexCoord = vertexTexCoord * repeats;

            gl_Position = mvp * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragTint;
        in vec3 fragBase;
        in vec3 fragNormal;

        const int MAX_LAMPS = 6;
        uniform int lampCount;                    // lamps lit this frame, 0 by day
        uniform vec3 lampPosition[MAX_LAMPS];
        uniform vec3 lampDirection[MAX_LAMPS];    // unit length
        uniform vec3 lampColor[MAX_LAMPS];        // colour times intensity
        uniform vec2 lampShape[MAX_LAMPS];        // cosine of the cone's half opening, 1 / range in metres

        uniform sampler2D texture0;
        uniform int textured;          // 0 for plain surfaces: no texture to read
        uniform vec3 viewPosition;
        uniform int fogOn;
        uniform vec3 fogColor;
        uniform float fogDensity;      // per metre

        out vec4 finalColor;

        void main()
        {
            vec3 texel = textured == 1 ? texture(texture0, fragTexCoord).rgb : vec3(1.0);
            vec3 colour = texel * fragTint;
            vec3 lamps = vec3(0.0);
            for (int i = 0; i < lampCount; i++)
            {
                vec3 d = fragPosition - lampPosition[i];
                float dist = length(d);
                float reach = 1.0 - dist * lampShape[i].y;
                if (reach <= 0.0) continue;
                vec3 l = d / max(dist, 0.001);
                float edge = lampShape[i].x;
                // Full inside the inner two thirds of the cone, fading to nothing at its edge.
                float spot = clamp((dot(l, lampDirection[i]) - edge) / ((1.0 - edge) * 0.35), 0.0, 1.0);
                // A road lit at a glancing angle still shows: some light whatever the face's turn.
                float facing = 0.35 + 0.65 * max(dot(fragNormal, -l), 0.0);
                lamps += lampColor[i] * (spot * reach * reach * facing);
            }
            colour += texel * fragBase * lamps;
            if (fogOn == 1)
            {
                float d = length(fragPosition - viewPosition) * fogDensity;
                colour = mix(fogColor, colour, exp(-d * d));
            }
            finalColor = vec4(colour, 1.0);
        }
        """;
}
