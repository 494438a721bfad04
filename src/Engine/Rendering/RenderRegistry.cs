namespace TowerSweep.Engine.Rendering;

/// <summary>
/// The world's live renderers and lights, kept as they enable and disable so that drawing and the
/// view test walk a list instead of searching the scenes each frame.
/// </summary>
public sealed class RenderRegistry
{
    readonly World world;
    readonly List<MeshRenderer> renderers = new();
    readonly List<DirectionalLight> lights = new();

    RenderRegistry(World world)
    {
        this.world = world;
        Visibility = new VisibilitySystem(world, this);
    }

    public static RenderRegistry Of(World world) => world.Service(static w => new RenderRegistry(w));

    public VisibilitySystem Visibility { get; }

    /// <summary>Every active and enabled renderer, in no particular order.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// <summary>The light of the scene: the first live one, or null for ambient light only.</summary>
    public DirectionalLight? Sun => lights.Count > 0 ? lights[0] : null;

    /// <summary>
    /// The main camera, found the way <see cref="Camera.main"/> finds it but without building a list,
    /// since the window asks every frame.
    /// </summary>
    public Camera? FindMainCamera() => FirstMainCamera(world.ActiveScene) ?? FirstMainCamera(world.DontDestroyScene);

    static Camera? FirstMainCamera(Scene scene)
    {
        var objects = scene.objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.ActiveInHierarchy || go.tag != Tags.MainCamera) continue;
            var components = go.components;
            for (int j = 0; j < components.Count; j++)
                if (components[j] is Camera cam && cam.IsActiveAndEnabled) return cam;
        }
        return null;
    }

    internal void Add(MeshRenderer r)
    {
        if (r.registrySlot >= 0) return;
        r.registrySlot = renderers.Count;
        renderers.Add(r);
    }

    internal void Remove(MeshRenderer r)
    {
        int slot = r.registrySlot;
        if (slot < 0) return;
        int last = renderers.Count - 1;
        renderers[slot] = renderers[last];
        renderers[slot].registrySlot = slot;
        renderers.RemoveAt(last);
        r.registrySlot = -1;
        Visibility.Forget(r);
    }

    internal void Add(DirectionalLight light)
    {
        if (!lights.Contains(light)) lights.Add(light);
    }

    internal void Remove(DirectionalLight light) => lights.Remove(light);
}
