namespace TowerSweep.Desktop.Rendering;

/// <summary>
/// The 3D view's side on the GPU: the primitive meshes, the lighting shader and the merged mesh of the
/// outlines. Needs only the window's GL context, not the world, so the window makes it (and warms it up)
/// while the game still boots.
/// </summary>
internal sealed class SceneGraphics : IDisposable
{
    public SceneGraphics()
    {
        Merged = new MergedMesh(Meshes, Shader.Dialect);
    }

    public MeshLibrary Meshes { get; } = new();
    public LitShader Shader { get; } = new();
    public MergedMesh Merged { get; }

    /// <summary>Builds the driver's pipelines ahead of the first floor; see <see cref="PipelineWarmUp"/>.</summary>
    public SceneGraphics WarmedUp()
    {
        PipelineWarmUp.Run(Meshes, Shader, Merged);
        return this;
    }

    public void Dispose()
    {
        Merged.Dispose();
        Shader.Dispose();
        Meshes.Dispose();
    }
}
