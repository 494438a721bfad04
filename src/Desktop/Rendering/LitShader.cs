using Raylib_cs;
using EngineColor = TowerSweep.Engine.Color;

namespace TowerSweep.Desktop.Rendering;

/// <summary>
/// The lighting shader in its two variants, each behind a raylib material. Before a draw the surface is set:
/// the diffuse colour through the material (raylib uploads it), the emission as our own uniform, because
/// raylib's instanced draw reads its specular colour from past the end of the material's maps.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    readonly Variant single;
    readonly Variant? instanced;

    public LitShader()
    {
        var dialect = CurrentDialect();
        Dialect = dialect;
        single = new Variant(ShaderSource.Vertex(dialect, instanced: false), ShaderSource.Fragment(dialect), instanced: false);
        if (ShaderSource.SupportsInstancing(dialect))
            instanced = new Variant(ShaderSource.Vertex(dialect, instanced: true), ShaderSource.Fragment(dialect), instanced: true);
    }

    public GlslDialect Dialect { get; }

    /// <summary>The shading language of the window's GL context.</summary>
    public static GlslDialect CurrentDialect() => Rlgl.GetVersion() switch
    {
        GlVersion.OpenGl21 or GlVersion.OpenGl11 => GlslDialect.Glsl120,
        GlVersion.OpenGlEs20 => GlslDialect.Glsl100Es,
        _ => GlslDialect.Glsl330,
    };
    public bool CanInstance => instanced is not null;
    public Material Single => single.Material;
    public Material Instanced => (instanced ?? single).Material;

    public void SetSingleSurface(Color color, Color emission) => single.SetSurface(color, emission);

    public void SetInstancedSurface(Color color, Color emission) => (instanced ?? single).SetSurface(color, emission);

    public void SetFrame(Vector3 lightDirection, Vector3 lightColor, Vector3 ambient)
    {
        single.SetFrame(lightDirection, lightColor, ambient);
        instanced?.SetFrame(lightDirection, lightColor, ambient);
    }

    public static Color ToBytes(EngineColor c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    /// <summary>Glow in rgb, unlit flag in alpha: the shader's <c>emission</c>.</summary>
    public static Color Emission(EngineColor glow, bool unlit) => new(Byte(glow.r), Byte(glow.g), Byte(glow.b), unlit ? (byte)255 : (byte)0);

    static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    public void Dispose()
    {
        single.Dispose();
        instanced?.Dispose();
    }

    sealed class Variant : IDisposable
    {
        readonly Shader shader;
        readonly int lightDirection, lightColor, ambientColor, emissionAt;
        Color lastEmission;
        bool emissionSet;

        public Variant(string vertex, string fragment, bool instanced)
        {
            shader = Raylib.LoadShaderFromMemory(vertex, fragment);
            emissionAt = Raylib.GetShaderLocation(shader, "emission");
            // raylib reads instance matrices from the attribute named in the model-matrix slot.
            if (instanced) shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
            lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
            lightColor = Raylib.GetShaderLocation(shader, "lightColor");
            ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
            var material = Raylib.LoadMaterialDefault();
            material.Shader = shader;
            // No texture to bind: the shader reads none.
            material.Maps[(int)MaterialMapIndex.Diffuse].Texture.Id = 0;
            Material = material;
        }

        public Material Material { get; }

        public void SetSurface(Color color, Color emission)
        {
            Material.Maps[(int)MaterialMapIndex.Diffuse].Color = color;
            if (emissionSet && Same(emission, lastEmission)) return;
            var value = new Vector4(emission.R, emission.G, emission.B, emission.A) / 255f;
            Raylib.SetShaderValue(shader, emissionAt, value, ShaderUniformDataType.Vec4);
            lastEmission = emission;
            emissionSet = true;
        }

        // raylib's Color has no typed equality; its Equals(object) would box.
        static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

        public void SetFrame(Vector3 direction, Vector3 color, Vector3 ambient)
        {
            Raylib.SetShaderValue(shader, lightDirection, direction, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, lightColor, color, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, ambientColor, ambient, ShaderUniformDataType.Vec3);
        }

        public void Dispose()
        {
            Raylib.UnloadMaterial(Material);
        }
    }
}
