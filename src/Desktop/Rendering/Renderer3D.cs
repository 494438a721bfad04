/*
 * Turns the world's registered renderers into one frame's picture. Draw clears the screen, chooses
 * a view, and lets Gather flatten the renderers into items, one entry per mesh part; the passes
 * then read that list. The opaque and see-through passes don't move items: they sort small key
 * arrays with item indices alongside and draw through those indices. The outline fill has to be
 * marked before gathering, since Gather mixes it into the colours it stores. Key, order and
 * instance arrays are scratch space, refilled by each pass.
 */
using Raylib_cs;
using TowerSweep.Engine;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Engine.Device;
using TowerSweep.Engine.Rendering;
using Color = Raylib_cs.Color;
using Transform = TowerSweep.Engine.Transform;

namespace TowerSweep.Desktop.Rendering;

/// <summary>
/// Draws every visible <see cref="MeshRenderer"/> through the main camera, or the cutscene camera while one
/// is current, lit by the scene's light and ambient. Opaque shapes go first, batched by mesh and look into
/// instanced draws; then the outlines; see-through ones follow, farthest first, without writing depth.
/// Buffers grow once and are reused, so a frame allocates nothing.
/// </summary>
internal sealed unsafe class Renderer3D : IDisposable
{
    readonly RenderRegistry registry;
    readonly OutlinePass outlines;
    readonly MergedMesh merged;
    readonly SceneGraphics graphics;
    /// <summary>
    /// Only the first count entries belong to the current frame; those after them are left over
    /// from earlier ones.
    /// </summary>
    DrawItem[] items = new DrawItem[256];
    ulong[] opaqueKeys = new ulong[256];
    int[] opaqueOrder = new int[256];
    float[] depthKeys = new float[64];
    int[] transparentOrder = new int[64];
    Matrix4x4[] instances = new Matrix4x4[256];
    int count, drawCalls;

    /// <summary>
    /// Builds the renderer on the GPU side given, which it then owns; the caller draws it at the world's
    /// draw stage, after the view test.
    /// </summary>
    public Renderer3D(World world, SceneGraphics graphics)
    {
        registry = RenderRegistry.Of(world);
        this.graphics = graphics;
        merged = graphics.Merged;
        outlines = new OutlinePass(merged);
    }

    public MeshLibrary Meshes => graphics.Meshes;
    public LitShader Shader => graphics.Shader;

    /// <summary>What the last frame drew, and from where; no view when no camera was live.</summary>
    public ReadOnlySpan<DrawItem> LastFrame => items.AsSpan(0, count);
    public ViewPoint? LastView { get; private set; }
    public Camera3D LastCamera => LastView?.Camera ?? default;
    public int DrawCalls => drawCalls + merged.DrawCalls;

    /// <summary>
    /// The resets come before the camera check, so a frame without a camera still shows the
    /// background and leaves an empty LastFrame and a null LastView.
    /// </summary>
    public void Draw()
    {
        Raylib.ClearBackground(LitShader.ToBytes(RenderSettings.backgroundColor));
        count = 0;
        drawCalls = 0;
        merged.StartFrame();
        LastView = null;
        if (!ChooseView(out var t, out float fov, out float near, out float far, out bool ownCulling)) return;

        var eye = t.Position;
        var forward = t.Forward;
        // The cast comes before the division to keep the aspect ratio's fraction: 1920 by 1080
        // gives about 1.78.
        Frustum? frustum = ownCulling ? new Frustum(eye, t.Rotation, fov, (float)Screen.Width / Screen.Height, near, far) : null;
        outlines.MarkFills();
        Gather(eye, frustum);
        var camera = new Camera3D(Handedness.ToRaylib(eye), Handedness.ToRaylib(eye + forward), Handedness.ToRaylib(t.Up), fov, CameraProjection.Perspective);
        LastView = new ViewPoint(eye, forward, fov, near, camera);
        // BeginMode3D builds its projection from these planes, so they are set first. The limits
        // keep near above zero and far beyond near: near 0.1 with far 0.05 becomes 0.1 and 0.11.
        Rlgl.SetClipPlanes(Math.Max(near, 0.001f), Math.Max(far, near + 0.01f));
        Raylib.BeginMode3D(camera);
        SetLight();
        DrawOpaque();
        outlines.DrawLines(LastView.Value);
        DrawTransparent();
        Raylib.EndMode3D();
    }

    // The view test culls for the main camera; a cutscene camera sees elsewhere, so it culls for itself.
    bool ChooseView(out Transform t, out float fov, out float near, out float far, out bool ownCulling)
    {
        // A cutscene camera supplies only its place and field of view; the clip planes come from
        // the main camera, or are 0.1 and 500 when there is none.
        if (CutsceneCamera.Current is { IsActiveAndEnabled: true } cut)
        {
            t = cut.transform;
            fov = cut.fieldOfView;
            var main = registry.Visibility.Camera;
            near = main?.nearClipPlane ?? 0.1f;
            far = main?.farClipPlane ?? 500f;
            ownCulling = true;
            return true;
        }
        var cam = registry.Visibility.Camera;
        ownCulling = false;
        if (cam is null)
        {
            // The null transform goes only with a false result, on which Draw returns before
            // reading it.
            t = null!;
            fov = near = far = 0f;
            return false;
        }
        t = cam.transform;
        fov = cam.fieldOfView;
        near = cam.nearClipPlane;
        far = cam.farClipPlane;
        return true;
    }

    void SetLight()
    {
        var sun = registry.Sun;
        // Without a sun the direction is just a valid unit vector; the zero colour is what removes
        // the light.
        var direction = sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.Direction);
        var color = sun is null ? Vector3.Zero : new Vector3(sun.color.r, sun.color.g, sun.color.b) * sun.intensity;
        var ambient = RenderSettings.ambientLight;
        Shader.SetFrame(Handedness.ToRaylib(direction), color, new Vector3(ambient.r, ambient.g, ambient.b));
    }

    void Gather(Vector3 eye, Frustum? frustum)
    {
        Span<ShapePart> parts = stackalloc ShapePart[ShapePart.Most];
        var renderers = registry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // Material alpha and fade multiply: 0.8 at half fade gives 0.4. The clamp stops a fade
            // above 1 from making a see-through material opaque.
            float alpha = r.material.color.a * Math.Clamp(r.fade, 0f, 1f);
            if (alpha <= 0f) continue;
            // A frustum is passed only when this class culls for itself; otherwise the renderer's
            // own visibility flag decides.
            if (frustum is { } f ? !f.Intersects(r.WorldBounds) : !r.isVisible) continue;
            var surface = r.material.color.WithAlpha(alpha);
            var glow = r.material.emissive;
            outlines.Coat(r, ref surface, ref glow);
            var color = LitShader.ToBytes(surface);
            var emission = LitShader.Emission(glow, r.material.unlit);
            // Decided on the float alpha, before rounding to bytes, so anything below 1 goes to
            // the sorted pass. The coat leaves alpha unchanged.
            bool transparent = alpha < 1f;
            int n = ShapePart.Of(r, 0f, parts);
            for (int j = 0; j < n; j++) Add(parts[j].Mesh, parts[j].Matrix, color, emission, transparent, eye);
        }
    }

    /// <summary>
    /// Depth is measured to the part's origin in engine space, before the matrix is converted. It
    /// stays squared because only the order matters: distances 3 and 4 sort the same as 9 and 16.
    /// </summary>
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
        // Sorts the item indices along with their keys, which puts equal keys side by side for the
        // loop below.
        opaqueKeys.AsSpan(0, n).Sort(opaqueOrder.AsSpan(0, n));

        // Each pass takes one run of equal keys: sorted keys 5, 5, 9 give the batches 0 to 2 and 2
        // to 3, end excluded.
        for (int start = 0; start < n;)
        {
            int end = start + 1;
            while (end < n && opaqueKeys[end] == opaqueKeys[start]) end++;
            DrawBatch(start, end);
            start = end;
        }
    }

    /// <summary>
    /// Sets the surface once, from the first item, so items with equal batch keys must agree in
    /// mesh, colour and emission.
    /// </summary>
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
        // The instanced call reads one contiguous block of matrices, while the batch's items lie
        // scattered through the list.
        for (int j = 0; j < run; j++) instances[j] = items[opaqueOrder[start + j]].Matrix;
        Shader.SetInstancedSurface(first.Color, first.Emission);
        // Pinned so the garbage collector can't move the array while native code reads it.
        fixed (Matrix4x4* m = instances) Raylib.DrawMeshInstanced(Meshes[first.Mesh], Shader.Instanced, m, run);
        drawCalls++;
    }

    void DrawTransparent()
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            if (!items[i].Transparent) continue;
            Grow(ref depthKeys, n);
            Grow(ref transparentOrder, n);
            // Negated because the sort ascends: squared depths 4 and 25 become -4 and -25, so the
            // farther one is drawn first.
            depthKeys[n] = -items[i].Depth;
            transparentOrder[n++] = i;
        }
        if (n == 0) return;
        depthKeys.AsSpan(0, n).Sort(transparentOrder.AsSpan(0, n));
        // Must be switched back on below: with depth writes off, the next frame's clear would not
        // reset the depth buffer either.
        Rlgl.DisableDepthMask();
        for (int j = 0; j < n; j++)
        {
            ref var item = ref items[transparentOrder[j]];
            Shader.SetSingleSurface(item.Color, item.Emission);
            DrawSingle(ref item);
        }
        Rlgl.EnableDepthMask();
    }

    /// <summary>One mesh with the single-draw material, its surface already set.</summary>
    void DrawSingle(ref DrawItem item)
    {
        Raylib.DrawMesh(Meshes[item.Mesh], Shader.Single, item.Matrix);
        drawCalls++;
    }

    /// <summary>
    /// Takes the index about to be written, not a length: index 64 in an array of 64 doubles it to
    /// 128. One doubling is enough because callers advance one slot at a time.
    /// </summary>
    static void Grow<T>(ref T[] array, int needed)
    {
        if (needed >= array.Length) Array.Resize(ref array, array.Length * 2);
    }

    public void Dispose()
    {
        // Also releases the merged mesh, which this class only borrows from graphics.
        graphics.Dispose();
    }
}
