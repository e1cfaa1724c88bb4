namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>
/// GLSL 330 sources. Lighting and fog are worked out per vertex: on software OpenGL the vertex stage is
/// cheap next to everything else a draw costs, and the fragment stage runs for every pixel of the view.
/// </summary>
internal static class ShaderSources
{
    // The inputs every surface's vertex stage shares. INSTANCED and SKINNED are defined in front of the source.
    public const string SurfaceInputs = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #endif
        #ifdef SKINNED
        // Each vertex follows one bone, named by its second texture coordinate. Each instance's bones are a row of
        // the palette, three texels a bone (the top rows of its matrix); the last bone is the object's own.
        in vec2 vertexTexCoord2;
        uniform sampler2D bonePalette;
        uniform int paletteStart;
        uniform int boneCount;
        #endif
        uniform mat4 mvp;
        uniform vec3 viewPos;

        """;

    // Places the vertex, whether instanced, skinned or plain: sets gl_Position and the world position and normal.
    public const string PlaceSurfaceVertex = """
        #ifdef INSTANCED
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            vec3 normal = mat3(instanceTransform) * vertexNormal;
            gl_Position = mvp * world;
        #elif defined(SKINNED)
            int row = paletteStart + gl_InstanceID;
            int texel = 3 * min(int(vertexTexCoord2.x + 0.5), boneCount);
            vec4 r0 = texelFetch(bonePalette, ivec2(texel, row), 0);
            vec4 r1 = texelFetch(bonePalette, ivec2(texel + 1, row), 0);
            vec4 r2 = texelFetch(bonePalette, ivec2(texel + 2, row), 0);
            vec4 local = vec4(vertexPosition, 1.0);
            vec4 world = vec4(dot(r0, local), dot(r1, local), dot(r2, local), 1.0);
            vec3 normal = vec3(dot(r0.xyz, vertexNormal), dot(r1.xyz, vertexNormal), dot(r2.xyz, vertexNormal));
            gl_Position = mvp * world;
        #else
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 normal = mat3(matNormal) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif

        """;

    // LIT is defined in front of this as well, by SceneShader, to make the variants.
    public const string SceneVertex = SurfaceInputs + """
        in vec4 vertexColor;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float fogDensity;
        // The texture coordinates and the fog share one interpolated input: the software rasterizer sets up and
        // steps every input of every triangle, so one fewer is cheaper at each.
        out vec3 fragTexFog;
        #ifdef FLAT
        flat out vec4 fragColor;
        #else
        out vec4 fragColor;
        #endif
        void main()
        {

        """ + PlaceSurfaceVertex + """
        #ifdef LIT
            float diffuse = max(dot(normalize(normal), -lightDir), 0.0);
            fragColor = vec4(vertexColor.rgb * (ambient + lightColor * diffuse), vertexColor.a);
        #else
            fragColor = vertexColor;
        #endif
            float f = fogDensity * distance(world.xyz, viewPos);
            fragTexFog = vec3(vertexTexCoord, exp(-f * f));
        }
        """;

    public const string SceneFragment = """
        in vec3 fragTexFog;
        #ifdef FLAT
        flat in vec4 fragColor;
        #else
        in vec4 fragColor;
        #endif
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexFog.xy) * colDiffuse * fragColor;
            finalColor = vec4(applyFilter(mix(fogColor, c.rgb, fragTexFog.z)), c.a);
        }
        """;

    // The sky lies on the far plane (z = w) and is drawn after the opaque surfaces, so the depth test leaves
    // only the pixels nothing else covers to its fragment stage. CUBE is defined in front for the cube-map variant,
    // which looks its colour up per pixel. The gradient is worked out per vertex of the sky dome instead, leaving
    // the fragment stage nothing to do; the filter is affine, so filtering before the interpolation is the same.
    public const string SkyVertex = """
        in vec3 vertexPosition;
        uniform mat4 mvp;
        #ifdef CUBE
        out vec3 direction;
        #else
        uniform vec4 colDiffuse;
        uniform vec3 skyColor;
        uniform vec3 horizonColor;
        uniform vec3 groundColor;
        uniform float exposure;
        out vec3 color;
        #endif
        void main()
        {
        #ifdef CUBE
            direction = vertexPosition;
        #else
            float up = vertexPosition.y;
            vec3 c = up >= 0.0 ? mix(horizonColor, skyColor, sqrt(up)) : mix(horizonColor, groundColor, sqrt(-up));
            color = applyFilter(c * colDiffuse.rgb * exposure);
        #endif
            gl_Position = (mvp * vec4(vertexPosition, 1.0)).xyww;
        }
        """;

    public const string SkyFragment = """
        #ifdef CUBE
        in vec3 direction;
        uniform samplerCube cubeMap;
        uniform vec4 colDiffuse;
        uniform float exposure;
        #else
        in vec3 color;
        #endif
        out vec4 finalColor;
        void main()
        {
        #ifdef CUBE
            finalColor = vec4(applyFilter(texture(cubeMap, normalize(direction)).rgb * colDiffuse.rgb * exposure), 1.0);
        #else
            finalColor = vec4(color, 1.0);
        #endif
        }
        """;

    public const string FilterVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string FilterFragment = """
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 tint;
        uniform float brightness;
        uniform float desaturate;
        uniform float contrast;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            float grey = dot(c, vec3(0.299, 0.587, 0.114));
            c = mix(vec3(0.5), mix(c, vec3(grey), desaturate), contrast);
            finalColor = vec4(c * tint.rgb * brightness, 1.0);
        }
        """;
}
