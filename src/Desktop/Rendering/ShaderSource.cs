namespace TowerSweep.Desktop.Rendering;

/// <summary>
/// The lighting shader, one source for every dialect: one directional light plus ambient, worked out per
/// vertex (flat primitives need no more, and a software renderer thanks us). The instanced variant takes
/// each model matrix as a vertex attribute; the single one as the uniform raylib fills for every draw.
/// <c>emission</c> carries the material's glow in rgb and its unlit flag in alpha.
/// </summary>
public static class ShaderSource
{
    public static bool SupportsInstancing(GlslDialect d) => d == GlslDialect.Glsl330;

    public static string Vertex(GlslDialect d, bool instanced) => Header(d, vertex: true) + (instanced ? "#define INSTANCED\n" : "") + VertexBody;

    public static string Fragment(GlslDialect d) => Header(d, vertex: false) + FragmentBody;

    /// <summary>One colour, no light: the outlines' shells, where nothing but the silhouette shows.</summary>
    public static string FlatVertex(GlslDialect d) => Header(d, vertex: true) + FlatVertexBody;

    public static string FlatFragment(GlslDialect d) => Header(d, vertex: false) + FlatFragmentBody;

    static string Header(GlslDialect d, bool vertex) => d switch
    {
        GlslDialect.Glsl330 => "#version 330\n" + (vertex ? "#define IN in\n#define OUT out\n" : "#define IN in\nout vec4 fragColor;\n#define FRAG_COLOR fragColor\n"),
        GlslDialect.Glsl120 => "#version 120\n" + (vertex ? "#define IN attribute\n#define OUT varying\n" : "#define IN varying\n#define FRAG_COLOR gl_FragColor\n"),
        _ => "#version 100\nprecision mediump float;\n" + (vertex ? "#define IN attribute\n#define OUT varying\n" : "#define IN varying\n#define FRAG_COLOR gl_FragColor\n"),
    };

    const string VertexBody = """
        IN vec3 vertexPosition;
        IN vec3 vertexNormal;
        #ifdef INSTANCED
        IN mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        #endif
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec4 emission;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        OUT vec4 shade;

        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
        #else
            mat4 model = matModel;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            // Columns of the cofactor matrix: the normal matrix up to scale, without an inverse per vertex.
            vec3 a = model[0].xyz;
            vec3 b = model[1].xyz;
            vec3 c = model[2].xyz;
            vec3 n = normalize(cross(b, c) * vertexNormal.x + cross(c, a) * vertexNormal.y + cross(a, b) * vertexNormal.z);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 lit = colDiffuse.rgb * (ambientColor + lightColor * diffuse);
            shade = vec4(mix(lit, colDiffuse.rgb, emission.a) + emission.rgb, colDiffuse.a);
        }
        """;

    const string FragmentBody = """
        IN vec4 shade;

        void main()
        {
            FRAG_COLOR = shade;
        }
        """;

    const string FlatVertexBody = """
        IN vec3 vertexPosition;
        uniform mat4 mvp;

        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FlatFragmentBody = """
        uniform vec4 colDiffuse;

        void main()
        {
            FRAG_COLOR = colDiffuse;
        }
        """;
}
