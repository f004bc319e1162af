namespace PowderRush.Desktop.Rendering;

/// <summary>
/// The sky behind everything: the camera's background colour overhead, easing into the fog colour at
/// the horizon so fogged far terrain meets the sky without a seam. The view ray is found at the corners
/// of the window and carried across it (before normalising it is linear on the screen), and the sky lies
/// on the far plane, so the depth test leaves every pixel the course already covers unshaded.
/// </summary>
public static class SkyShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform mat4 uInverseViewProjection;
        uniform vec3 uCameraPosition;
        out vec3 vRay;
        void main()
        {
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            vec2 ndc = clip.xy / clip.w;
            vec4 far = uInverseViewProjection * vec4(ndc, 1.0, 1.0);
            vRay = far.xyz - uCameraPosition * far.w;
            gl_Position = vec4(ndc, 1.0, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 vRay;
        uniform vec3 uZenith;
        uniform vec3 uHorizon;
        out vec4 fragColor;
        void main()
        {
            vec3 dir = normalize(vRay);
            float up = smoothstep(0.0, 0.55, dir.y);
            fragColor = vec4(mix(uHorizon, uZenith, up), 1.0);
        }
        """;
}
