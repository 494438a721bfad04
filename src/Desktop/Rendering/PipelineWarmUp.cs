using Raylib_cs;

namespace TowerSweep.Desktop.Rendering;

/// <summary>
/// Draws every mesh once in every way the renderer draws (alone, instanced, see-through, as an outline's
/// shell) between two frames, into a picture the next frame's clear wipes. A driver builds its pipeline
/// for a way of drawing the first time it meets it; met here, that cost does not land on the first frame
/// of a floor.
/// </summary>
internal static unsafe class PipelineWarmUp
{
    static readonly Color Opaque = new(128, 128, 128, 255);
    static readonly Color SeeThrough = new(128, 128, 128, 128);

    public static void Run(MeshLibrary meshes, LitShader shader, MergedMesh merged)
    {
        var camera = new Camera3D(new Vector3(0, 0, 4), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective);
        var unlit = LitShader.Emission(Engine.Color.black, unlit: true);
        Span<Matrix4x4> pair = [Matrix4x4.Identity, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(0.5f, 0, 0))];
        Raylib.BeginMode3D(camera);
        foreach (var kind in Enum.GetValues<MeshKind>())
        {
            var mesh = meshes[kind];
            shader.SetSingleSurface(Opaque, unlit);
            Raylib.DrawMesh(mesh, shader.Single, Matrix4x4.Identity);
            if (shader.CanInstance)
            {
                shader.SetInstancedSurface(Opaque, unlit);
                fixed (Matrix4x4* m = pair) Raylib.DrawMeshInstanced(mesh, shader.Instanced, m, pair.Length);
            }
            Rlgl.DisableDepthMask();
            shader.SetSingleSurface(SeeThrough, unlit);
            Raylib.DrawMesh(mesh, shader.Single, Matrix4x4.Identity);
            Rlgl.EnableDepthMask();
            Rlgl.SetCullFace(0);
            merged.Add(kind, Matrix4x4.Identity, Opaque);
            merged.Draw();
            Rlgl.SetCullFace(1);
        }
        Raylib.EndMode3D();
        merged.StartFrame();
    }
}
