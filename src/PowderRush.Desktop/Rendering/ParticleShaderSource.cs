/*
 * Holds the two GLSL stages that ParticlePainter and TrailPainter share through one program, told
 * apart by the uniforms each sets before drawing.
 */
namespace PowderRush.Desktop.Rendering;

/// <summary>
/// GLSL of the particle billboards and trail ribbons: unlit vertex colour × texture (the soft spot, or a
/// trail's own texture with its tiling and scroll), fading into the fog.
/// </summary>
public static class ParticleShaderSource
{
    /// <summary>
    /// The locations must match ShaderAttributes, by which both painters set up their vertex
    /// arrays.
    /// </summary>
    public const string Vertex = """
        #version 330
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec2 aUv;
        layout(location = 3) in vec4 aColor;
        uniform mat4 uViewProjection;
        uniform vec2 uUvScale;
        uniform vec2 uUvOffset;
        out vec3 vWorld;
        out vec2 vUv;
        out vec4 vColor;
        void main()
        {
            vWorld = aPosition;
            vUv = aUv * uUvScale + uUvOffset;
            vColor = aColor;
            gl_Position = uViewProjection * vec4(aPosition, 1.0);
        }
        """;

    /// <summary>
    /// Fog runs from uFog.x to uFog.y and is on when uFog.z is 1. With 50 and 150, a fragment 100
    /// away gets clear = 0.5. Blended fragments then mix towards the fog colour, while additive
    /// ones lose alpha, since adding fog colour would brighten the fog. The 0.001 floor prevents
    /// division by zero when start and end coincide.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 vWorld;
        in vec2 vUv;
        in vec4 vColor;
        uniform sampler2D uTexture;
        uniform vec3 uCameraPosition;
        uniform vec3 uFogColor;
        uniform vec3 uFog;
        // 1 when the particles add light (glows) rather than cover what lies behind
        uniform float uAdditive;
        out vec4 fragColor;
        void main()
        {
            vec4 c = texture(uTexture, vUv) * vColor;
            if (c.a < 0.004) discard;
            if (uFog.z > 0.5)
            {
                float d = distance(vWorld, uCameraPosition);
                float clear = clamp((uFog.y - d) / max(uFog.y - uFog.x, 0.001), 0.0, 1.0);
                if (uAdditive > 0.5) c.a *= clear; else c.rgb = mix(uFogColor, c.rgb, clear);
            }
            fragColor = c;
        }
        """;
}
