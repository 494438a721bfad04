namespace TowerSweep.Desktop.Rendering;

/// <summary>The shading languages the window can meet: desktop GL 3.3 and later, GL 2.1, and OpenGL ES 2.</summary>
public enum GlslDialect
{
    Glsl330,
    Glsl120,
    Glsl100Es,
}
