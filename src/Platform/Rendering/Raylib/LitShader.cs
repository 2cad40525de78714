namespace FiveDays.Platform.Rendering.Raylib;

/// <summary>
/// The shader every surface is drawn with: ambient light, one directional light, a few point lights that fade to
/// nothing at their range, a glow, and linear fog by distance from the eye. Normals go through the normal matrix,
/// so they turn (and stay true under scaling) with their objects. It comes as a variant for each light count with
/// fog on or off.
/// </summary>
internal static class LitShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        invariant gl_Position;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The depth pre-pass: positions only, computed exactly as <see cref="Vertex"/> computes them (both are
    /// invariant), so that the lit pass after it meets the same depths and passes its less-or-equal test.
    /// </summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        invariant gl_Position;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Writes nothing: colour writes are off while the depth pre-pass draws.</summary>
    public const string DepthFragment = """
        #version 330
        void main() { }
        """;

    /// <summary>
    /// The lit shader with its light count and its fog fixed, so that the loop over the lights is unrolled and the
    /// fog's test disappears: under software rendering a loop bounded by a uniform costs as much with no light as
    /// with eight, and a fog branch is paid when the fog is off.
    /// </summary>
    public static string Fragment(int points, bool fog)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(points);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(points, QualityLevel.MostPointLights);
        return FragmentSource(points.ToString(System.Globalization.CultureInfo.InvariantCulture), fog ? "true" : "false");
    }

    /// <summary>The one shader for every light count and fog, both read from uniforms: what each fixed variant must match.</summary>
    public static readonly string GeneralFragment = FragmentSource("pointCount", "fogOn == 1");

    private static string FragmentSource(string pointCount, string fogOn) => $$"""
        #version 330
        #define MAX_POINTS {{QualityLevel.MostPointLights}}
        #define POINT_COUNT {{pointCount}}
        #define FOG_ON ({{fogOn}})
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 ambient;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform int pointCount;
        uniform vec3 pointPosition[MAX_POINTS];
        uniform vec3 pointColor[MAX_POINTS];
        uniform float pointInverseRange[MAX_POINTS];
        uniform vec3 viewPos;
        uniform int fogOn;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = normalize(fragNormal);
            vec3 light = ambient + sunColor * max(dot(n, -sunDirection), 0.0);
            for (int i = 0; i < POINT_COUNT; i++)
            {
                // One inverse square root gives both the distance and the direction.
                vec3 toLight = pointPosition[i] - fragPosition;
                float squared = max(dot(toLight, toLight), 1e-8);
                float inverse = inversesqrt(squared);
                float fade = clamp(1.0 - squared * inverse * pointInverseRange[i], 0.0, 1.0);
                light += pointColor[i] * (max(dot(n, toLight) * inverse, 0.0) * fade * fade);
            }
            vec3 colour = albedo.rgb * light + emission;
            if (FOG_ON)
            {
                float dist = length(viewPos - fragPosition);
                float clear = clamp((fogRange.y - dist) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0);
                colour = mix(fogColor, colour, clear);
            }
            finalColor = vec4(colour, albedo.a);
        }
        """;
}
