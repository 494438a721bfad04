using Raylib_cs;
using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace TowerSweep.Desktop.Rendering;

/// <summary>
/// Draws every visible <see cref="MeshRenderer"/> at the world's draw stage, through the main camera, lit by
/// the scene's light and ambient. Opaque shapes go first, batched by mesh and look into instanced draws;
/// see-through ones follow, farthest first, without writing depth. Buffers grow once and are reused, so a
/// frame allocates nothing.
/// </summary>
internal sealed unsafe class Renderer3D : IDisposable
{
    readonly RenderRegistry registry;
    DrawItem[] items = new DrawItem[256];
    ulong[] opaqueKeys = new ulong[256];
    int[] opaqueOrder = new int[256];
    float[] depthKeys = new float[64];
    int[] transparentOrder = new int[64];
    Matrix4x4[] instances = new Matrix4x4[256];
    int count;

    public Renderer3D(World world)
    {
        // The view test hooks the draw stage when the registry is made, so it runs before this.
        registry = RenderRegistry.Of(world);
        world.AddStage(FrameStage.Draw, Draw);
    }

    public MeshLibrary Meshes { get; } = new();
    public LitShader Shader { get; } = new();

    /// <summary>What the last frame drew, and through which camera.</summary>
    public ReadOnlySpan<DrawItem> LastFrame => items.AsSpan(0, count);
    public Camera3D LastCamera { get; private set; }
    public int DrawCalls { get; private set; }

    void Draw()
    {
        Raylib.ClearBackground(LitShader.ToBytes(RenderSettings.backgroundColor));
        count = 0;
        DrawCalls = 0;
        var cam = registry.Visibility.Camera;
        if (cam is null) return;

        var t = cam.transform;
        var eye = t.Position;
        Gather(eye);
        LastCamera = new Camera3D(Handedness.ToRaylib(eye), Handedness.ToRaylib(eye + t.Forward), Handedness.ToRaylib(t.Up), cam.fieldOfView, CameraProjection.Perspective);
        Rlgl.SetClipPlanes(Math.Max(cam.nearClipPlane, 0.001f), Math.Max(cam.farClipPlane, cam.nearClipPlane + 0.01f));
        Raylib.BeginMode3D(LastCamera);
        SetLight();
        DrawOpaque();
        DrawTransparent();
        Raylib.EndMode3D();
    }

    void SetLight()
    {
        var sun = registry.Sun;
        var direction = sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.Direction);
        var color = sun is null ? Vector3.Zero : new Vector3(sun.color.r, sun.color.g, sun.color.b) * sun.intensity;
        var ambient = RenderSettings.ambientLight;
        Shader.SetFrame(Handedness.ToRaylib(direction), color, new Vector3(ambient.r, ambient.g, ambient.b));
    }

    void Gather(Vector3 eye)
    {
        var renderers = registry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.isVisible || r.material.color.a <= 0f) continue;
            var color = LitShader.ToBytes(r.material.color);
            var emission = LitShader.Emission(r.material.emissive, r.material.unlit);
            bool transparent = r.material.transparent;
            if (r.shape != PrimitiveShape.Capsule)
            {
                Add(KindOf(r.shape), r.ShapeToWorld, color, emission, transparent, eye);
                continue;
            }
            // A capsule: an open tube between two domes as wide as its narrower side.
            var s = Vector3.Abs(r.size);
            float round = Math.Min(s.X, s.Z);
            float half = 0.5f * (Math.Max(s.Y, round) - round);
            var toWorld = r.transform.LocalToWorld;
            var cap = Matrix4x4.CreateScale(s.X, round, s.Z);
            Add(MeshKind.Dome, cap * Matrix4x4.CreateTranslation(r.center + new Vector3(0, half, 0)) * toWorld, color, emission, transparent, eye);
            Add(MeshKind.Dome, cap * UpsideDown * Matrix4x4.CreateTranslation(r.center - new Vector3(0, half, 0)) * toWorld, color, emission, transparent, eye);
            if (half > 1e-4f)
                Add(MeshKind.Tube, Matrix4x4.CreateScale(s.X, 2 * half, s.Z) * Matrix4x4.CreateTranslation(r.center) * toWorld, color, emission, transparent, eye);
        }
    }

    static readonly Matrix4x4 UpsideDown = Matrix4x4.CreateRotationX(MathF.PI);

    static MeshKind KindOf(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Sphere => MeshKind.Sphere,
        PrimitiveShape.Cylinder => MeshKind.Cylinder,
        PrimitiveShape.Cone => MeshKind.Cone,
        PrimitiveShape.Plane => MeshKind.Plane,
        _ => MeshKind.Box,
    };

    void Add(MeshKind mesh, in Matrix4x4 engineMatrix, Color color, Color emission, bool transparent, Vector3 eye)
    {
        if (count == items.Length) Array.Resize(ref items, count * 2);
        items[count++] = new DrawItem
        {
            Mesh = mesh,
            Matrix = Handedness.ToRaylib(engineMatrix),
            Color = color,
            Emission = emission,
            Transparent = transparent,
            Depth = Vector3.DistanceSquared(engineMatrix.Translation, eye),
        };
    }

    void DrawOpaque()
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            if (items[i].Transparent) continue;
            Grow(ref opaqueKeys, n);
            Grow(ref opaqueOrder, n);
            opaqueKeys[n] = items[i].BatchKey;
            opaqueOrder[n++] = i;
        }
        opaqueKeys.AsSpan(0, n).Sort(opaqueOrder.AsSpan(0, n));

        for (int start = 0; start < n;)
        {
            int end = start + 1;
            while (end < n && opaqueKeys[end] == opaqueKeys[start]) end++;
            DrawBatch(start, end);
            start = end;
        }
    }

    void DrawBatch(int start, int end)
    {
        ref var first = ref items[opaqueOrder[start]];
        int run = end - start;
        if (run == 1 || !Shader.CanInstance)
        {
            Shader.SetSingleSurface(first.Color, first.Emission);
            for (int j = start; j < end; j++) DrawSingle(ref items[opaqueOrder[j]]);
            return;
        }
        if (instances.Length < run) Array.Resize(ref instances, Math.Max(run, instances.Length * 2));
        for (int j = 0; j < run; j++) instances[j] = items[opaqueOrder[start + j]].Matrix;
        Shader.SetInstancedSurface(first.Color, first.Emission);
        fixed (Matrix4x4* m = instances) Raylib.DrawMeshInstanced(Meshes[first.Mesh], Shader.Instanced, m, run);
        DrawCalls++;
    }

    void DrawTransparent()
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            if (!items[i].Transparent) continue;
            Grow(ref depthKeys, n);
            Grow(ref transparentOrder, n);
            depthKeys[n] = -items[i].Depth;
            transparentOrder[n++] = i;
        }
        if (n == 0) return;
        depthKeys.AsSpan(0, n).Sort(transparentOrder.AsSpan(0, n));
        Rlgl.DisableDepthMask();
        for (int j = 0; j < n; j++)
        {
            ref var item = ref items[transparentOrder[j]];
            Shader.SetSingleSurface(item.Color, item.Emission);
            DrawSingle(ref item);
        }
        Rlgl.EnableDepthMask();
    }

    void DrawSingle(ref DrawItem item)
    {
        Raylib.DrawMesh(Meshes[item.Mesh], Shader.Single, item.Matrix);
        DrawCalls++;
    }

    static void Grow<T>(ref T[] array, int needed)
    {
        if (needed >= array.Length) Array.Resize(ref array, array.Length * 2);
    }

    public void Dispose()
    {
        Shader.Dispose();
        Meshes.Dispose();
    }
}
