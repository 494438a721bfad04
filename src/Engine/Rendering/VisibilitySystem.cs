using TowerSweep.Engine.Device;

namespace TowerSweep.Engine.Rendering;

/// <summary>
/// The view test, run at the draw stage with or without a window: each live renderer's bounding sphere
/// against the main camera's frustum. When the answer changes, every component of the renderer's
/// object hears <see cref="Component.OnBecameVisible"/> or <see cref="Component.OnBecameInvisible"/>;
/// a visible renderer that is disabled or hidden counts as leaving the view.
/// </summary>
public sealed class VisibilitySystem
{
    readonly World world;
    readonly RenderRegistry registry;
    readonly List<(GameObject go, bool visible)> notices = new();

    internal VisibilitySystem(World world, RenderRegistry registry)
    {
        this.world = world;
        this.registry = registry;
        world.AddStage(FrameStage.Draw, Run);
    }

    /// <summary>The camera of the last view test, or null when no main camera was live.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>The frustum of the last view test (meaningful while <see cref="Camera"/> is set).</summary>
    public Frustum Frustum { get; private set; }

    internal void Forget(MeshRenderer r)
    {
        if (!r.isVisible) return;
        r.isVisible = false;
        notices.Add((r.gameObject, false));
    }

    void Run()
    {
        var camera = Camera = registry.FindMainCamera();
        if (camera is not null) Frustum = Frustum.Of(camera, (float)Screen.Width / Screen.Height);

        // A copy of the planes for the walk: the property would copy them for every renderer.
        var frustum = Frustum;
        var renderers = registry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            bool seen = camera is not null && frustum.Intersects(r.WorldBounds);
            if (seen == r.isVisible) continue;
            r.isVisible = seen;
            notices.Add((r.gameObject, seen));
        }

        // Callbacks may enable, disable or destroy renderers, so they run after the walk;
        // what they hide on the way is told in the same pass.
        for (int i = 0; i < notices.Count; i++) Tell(notices[i].go, notices[i].visible);
        notices.Clear();
    }

    void Tell(GameObject go, bool visible)
    {
        if (visible) ComponentCalls.Each(world, go, static c => c.OnBecameVisible(), nameof(Component.OnBecameVisible));
        else ComponentCalls.Each(world, go, static c => c.OnBecameInvisible(), nameof(Component.OnBecameInvisible));
    }
}
