namespace PowderRush.Desktop.Rendering;

/// <summary>
/// The sky behind everything: the camera's background colour overhead, easing into the fog colour at
/// the horizon so fogged far terrain meets the sky without a seam.
/// </summary>
public static class SkyShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string Fragment = """
        #version 330
        uniform mat4 uInverseViewProjection;
        uniform vec2 uViewport;
        uniform vec3 uCameraPosition;
        uniform vec3 uZenith;
        uniform vec3 uHorizon;
        out vec4 fragColor;
        void main()
        {
            vec2 ndc = gl_FragCoord.xy / uViewport * 2.0 - 1.0;
            vec4 far = uInverseViewProjection * vec4(ndc, 1.0, 1.0);
            vec3 dir = normalize(far.xyz / far.w - uCameraPosition);
            float up = smoothstep(0.0, 0.55, dir.y);
            fragColor = vec4(mix(uHorizon, uZenith, up), 1.0);
        }
        """;
}
