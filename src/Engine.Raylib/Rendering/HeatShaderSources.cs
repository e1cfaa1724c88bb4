namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>
/// GLSL 330 sources of the heat picture. The heat is worked out per vertex from how squarely the surface faces the
/// eye and how near it is to the middle of its renderer (<c>heatSphere</c>, in the space of the vertex positions);
/// the fragment stage only maps it to the palette.
/// </summary>
internal static class HeatShaderSources
{
    public const string Vertex = ShaderSources.SurfaceInputs + """
        uniform vec4 heatSphere;
        // Texture coordinates and heat in one interpolated input, one fewer for the rasterizer to set up. With FLAT
        // the facing part, which follows the normal, is the triangle's last corner's (see FlatSharing).
        out vec3 fragTexHeat;
        #ifdef FLAT
        flat out float fragFacing;
        #endif
        void main()
        {

        """ + ShaderSources.PlaceSurfaceVertex + """
            float facing = abs(dot(normalize(normal), normalize(viewPos - world.xyz)));
            float core = 1.0 - clamp(distance(vertexPosition, heatSphere.xyz) / max(heatSphere.w, 0.001), 0.0, 1.0);
        #ifdef FLAT
            fragTexHeat = vec3(vertexTexCoord, 0.35 + 0.5 * core);
            fragFacing = 0.4 * facing * facing;
        #else
            fragTexHeat = vec3(vertexTexCoord, 0.35 + 0.5 * core + 0.4 * facing * facing);
        #endif
        }
        """;

    public const string Fragment = """
        in vec3 fragTexHeat;
        #ifdef FLAT
        flat in float fragFacing;
        #endif
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 s = texture(texture0, fragTexHeat.xy) * colDiffuse;
        #ifdef FLAT
            float heat = fragTexHeat.z + fragFacing;
        #else
            float heat = fragTexHeat.z;
        #endif
            float h = clamp(heat * (s.r + s.g) * 0.5, 0.0, 1.0);
            vec3 c = mix(vec3(0.10, 0.02, 0.22), vec3(0.78, 0.06, 0.10), smoothstep(0.05, 0.32, h));
            c = mix(c, vec3(1.0, 0.45, 0.05), smoothstep(0.32, 0.55, h));
            c = mix(c, vec3(1.0, 0.88, 0.22), smoothstep(0.55, 0.76, h));
            c = mix(c, vec3(1.0, 1.0, 0.93), smoothstep(0.76, 0.95, h));
            finalColor = vec4(c, 1.0);
        }
        """;
}
