using System.Runtime.InteropServices;
using Raylib_cs;
using TowerSweep.Desktop.Rendering;

namespace TowerSweep.Desktop.Ui;

/// <summary>
/// The window's stencil for shaped holes: a mask image writes its picture's shape (only where the picture
/// is solid, through an alpha-testing shader, and without colour), and a cut-out image drawn after it shows
/// everywhere but there. raylib has no stencil calls of its own, so the GL entry points are taken from
/// the loader table its library exports; where they are missing, <see cref="Available"/> is false.
/// </summary>
internal sealed unsafe class StencilCutOut : IDisposable
{
    const uint StencilTest = 0x0B90, StencilBufferBit = 0x0400;
    const uint Always = 0x0207, NotEqual = 0x0205, Keep = 0x1E00, Replace = 0x1E01;

    readonly delegate* unmanaged<uint, void> enable, disable;
    readonly delegate* unmanaged<uint, void> clear;
    readonly delegate* unmanaged<uint, int, uint, void> stencilFunc;
    readonly delegate* unmanaged<uint, uint, uint, void> stencilOp;
    readonly delegate* unmanaged<int, void> clearStencil;
    readonly Shader alphaTest;
    bool cleared;

    public StencilCutOut(GlslDialect dialect)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib)) return;
        enable = (delegate* unmanaged<uint, void>)Entry(lib, "glEnable");
        disable = (delegate* unmanaged<uint, void>)Entry(lib, "glDisable");
        clear = (delegate* unmanaged<uint, void>)Entry(lib, "glClear");
        stencilFunc = (delegate* unmanaged<uint, int, uint, void>)Entry(lib, "glStencilFunc");
        stencilOp = (delegate* unmanaged<uint, uint, uint, void>)Entry(lib, "glStencilOp");
        clearStencil = (delegate* unmanaged<int, void>)Entry(lib, "glClearStencil");
        Available = enable != null && disable != null && clear != null && stencilFunc != null && stencilOp != null && clearStencil != null;
        if (Available) alphaTest = Raylib.LoadShaderFromMemory(null, AlphaTestSource(dialect));
    }

    public bool Available { get; }

    /// <summary>A new frame: the stencil is cleared before its first mask.</summary>
    public void BeginFrame() => cleared = false;

    public void BeginMask()
    {
        Rlgl.DrawRenderBatchActive();
        if (!cleared)
        {
            clearStencil(0);
            clear(StencilBufferBit);
            cleared = true;
        }
        enable(StencilTest);
        stencilFunc(Always, 1, 0xFF);
        stencilOp(Keep, Keep, Replace);
        Rlgl.ColorMask(false, false, false, false);
        Raylib.BeginShaderMode(alphaTest);
    }

    public void EndMask()
    {
        Raylib.EndShaderMode();
        Rlgl.ColorMask(true, true, true, true);
        disable(StencilTest);
    }

    public void BeginCutOut()
    {
        Rlgl.DrawRenderBatchActive();
        enable(StencilTest);
        stencilFunc(NotEqual, 1, 0xFF);
        stencilOp(Keep, Keep, Keep);
    }

    public void EndCutOut()
    {
        Rlgl.DrawRenderBatchActive();
        disable(StencilTest);
    }

    // glad keeps each GL function in an exported pointer named glad_ + the GL name.
    static void* Entry(IntPtr lib, string name) =>
        NativeLibrary.TryGetExport(lib, "glad_" + name, out var slot) ? (void*)Marshal.ReadIntPtr(slot) : null;

    static string AlphaTestSource(GlslDialect dialect) => dialect switch
    {
        GlslDialect.Glsl330 => "#version 330\n#define IN in\n#define TEXTURE texture\nout vec4 finalColor;\n#define FRAG_COLOR finalColor\n",
        GlslDialect.Glsl120 => "#version 120\n#define IN varying\n#define TEXTURE texture2D\n#define FRAG_COLOR gl_FragColor\n",
        _ => "#version 100\nprecision mediump float;\n#define IN varying\n#define TEXTURE texture2D\n#define FRAG_COLOR gl_FragColor\n",
    } + AlphaTestBody;

    // raylib's own vertex shader feeds it; only the solid part of the picture gets through.
    const string AlphaTestBody = """
        IN vec2 fragTexCoord;
        IN vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        void main()
        {
            vec4 c = TEXTURE(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (c.a < 0.5) discard;
            FRAG_COLOR = c;
        }
        """;

    public void Dispose()
    {
        if (Available) Raylib.UnloadShader(alphaTest);
    }
}
