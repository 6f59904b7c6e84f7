namespace Cargoway.Desktop.Rendering;

/// <summary>
/// GLSL 330 of the world's one lighting shader: a directional main light, hemispheric ambient (sky above,
/// equator at the sides, ground below) and exponential-squared fog. Every mesh is drawn instanced.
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

        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec3 fragTint;
        out float fragEmission;

        void main()
        {
            mat4 m = instanceTransform;
            fragTint = vec3(m[0][3], m[1][3], m[2][3]);
            fragEmission = m[3][3];
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;

            vec4 world = m * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;

            // Sizes differ per axis: a normal goes through the inverse scale (no shear in our scenes).
            vec3 c0 = m[0].xyz, c1 = m[1].xyz, c2 = m[2].xyz;
            vec3 size = vec3(length(c0), length(c1), length(c2));
            fragNormal = c0 * (vertexNormal.x / (size.x * size.x)) + c1 * (vertexNormal.y / (size.y * size.y)) + c2 * (vertexNormal.z / (size.z * size.z));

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
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec3 fragTint;
        in float fragEmission;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;   // where the light travels, unit length
        uniform vec3 lightColor;       // colour times intensity
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform vec3 viewPosition;
        uniform int fogOn;
        uniform vec3 fogColor;
        uniform float fogDensity;      // per metre

        out vec4 finalColor;

        void main()
        {
            vec3 albedo = texture(texture0, fragTexCoord).rgb * fragTint * colDiffuse.rgb;
            vec3 n = normalize(fragNormal);
            vec3 ambient = n.y >= 0.0 ? mix(ambientEquator, ambientSky, n.y) : mix(ambientEquator, ambientGround, -n.y);
            float direct = max(dot(n, -lightDirection), 0.0);
            vec3 lit = albedo * (ambient + lightColor * direct);
            vec3 colour = mix(lit, albedo, clamp(fragEmission, 0.0, 1.0));
            if (fogOn == 1)
            {
                float d = length(fragPosition - viewPosition) * fogDensity;
                colour = mix(fogColor, colour, exp(-d * d));
            }
            finalColor = vec4(colour, 1.0);
        }
        """;
}
