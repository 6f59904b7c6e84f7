namespace Cargoway.Desktop.Rendering;

/// <summary>
/// GLSL 330 of the world's one lighting shader: a directional main light, hemispheric ambient (sky above,
/// equator at the sides, ground below) and exponential-squared fog. Every mesh is drawn instanced.
/// Light depends only on a surface's normal, so it is worked out per vertex (exact on flat faces, smooth on round
/// ones); fog depends on the distance, which varies across a big ground triangle, so it stays per pixel. Software
/// GL pays for every pixel's instruction: keep the fragment stage short.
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

        uniform sampler2D texture0;
        uniform int textured;          // 0 for plain surfaces: no texture to read
        uniform vec3 viewPosition;
        uniform int fogOn;
        uniform vec3 fogColor;
        uniform float fogDensity;      // per metre

        out vec4 finalColor;

        void main()
        {
            vec3 colour = textured == 1 ? texture(texture0, fragTexCoord).rgb * fragTint : fragTint;
            if (fogOn == 1)
            {
                float d = length(fragPosition - viewPosition) * fogDensity;
                colour = mix(fogColor, colour, exp(-d * d));
            }
            finalColor = vec4(colour, 1.0);
        }
        """;
}
