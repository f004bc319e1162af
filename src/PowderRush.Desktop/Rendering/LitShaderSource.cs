namespace PowderRush.Desktop.Rendering;

/// <summary>
/// The GLSL of the one lit shader: instanced geometry, material colour × texture × vertex colour, a
/// directional light with soft hemispheric ambient from the sky, emission, and linear fog by view distance.
/// Light and fog are worked out per vertex: the low-poly meshes carry flat normals, so a face lights
/// evenly either way, and a software rasteriser sets up far fewer values per triangle.
/// </summary>
public static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec2 aUv;
        layout(location = 2) in vec3 aNormal;
        layout(location = 3) in vec4 aColor;
        layout(location = 4) in mat4 iModel;
        layout(location = 8) in vec4 iColor;

        uniform mat4 uViewProjection;
        uniform vec2 uUvScale;
        uniform vec2 uUvOffset;
        uniform vec3 uCameraPosition;
        uniform vec3 uToLight;
        uniform vec3 uLightColor;
        uniform vec3 uSkyAmbient;
        uniform vec3 uGroundAmbient;
        // x: start distance, y: end distance, z: 1 when fog is on
        uniform vec3 uFog;
        // x: 1 when unlit, y: emission, z: 1 when double-sided
        uniform vec3 uSurface;

        out vec4 vColor;
        out vec2 vUv;
        out float vClear;

        void main()
        {
            vec4 world = iModel * vec4(aPosition, 1.0);
            // the cofactor matrix turns normals right under non-uniform scale; its sign follows a mirroring scale
            mat3 m = mat3(iModel);
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            float handedness = dot(m[0], cofactor[0]) < 0.0 ? -1.0 : 1.0;
            vec3 n = normalize(cofactor * aNormal * handedness);

            vec3 light = vec3(1.0);
            if (uSurface.x < 0.5)
            {
                float facing = dot(n, uToLight);
                // a double-sided sheet (a flag, a banner) catches the sun on whichever side faces it
                if (uSurface.z > 0.5) facing = abs(facing);
                light = mix(uGroundAmbient, uSkyAmbient, n.y * 0.5 + 0.5) + uLightColor * max(facing, 0.0);
            }
            vec4 albedo = aColor * iColor;
            vColor = vec4(albedo.rgb * (light + uSurface.y), albedo.a);
            vUv = aUv * uUvScale + uUvOffset;
            vClear = 1.0;
            if (uFog.z > 0.5)
                vClear = clamp((uFog.y - distance(world.xyz, uCameraPosition)) / max(uFog.y - uFog.x, 0.001), 0.0, 1.0);
            gl_Position = uViewProjection * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec4 vColor;
        in vec2 vUv;
        in float vClear;

        uniform sampler2D uTexture;
        // 1 when the material has a texture; most surfaces have none and skip the lookup
        uniform float uTextured;
        uniform vec3 uFogColor;

        out vec4 fragColor;

        // bright snow clips to flat white; easing the top end keeps the shape of sunlit slopes
        vec3 softHighlights(vec3 c)
        {
            const float knee = 0.8;
            const float room = 1.0 - knee;
            vec3 over = max(c - knee, 0.0);
            return min(c, vec3(knee)) + room * over / (over + room);
        }

        void main()
        {
            vec4 c = vColor;
            if (uTextured > 0.5) c *= texture(uTexture, vUv);
            fragColor = vec4(mix(uFogColor, softHighlights(c.rgb), vClear), c.a);
        }
        """;
}
