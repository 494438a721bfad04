namespace TowerSweep.Engine;

/// <summary>
/// Finding objects in the loaded scenes (the active one, then the one kept across loads) by name, tag or
/// component type, in creation order. Inactive objects are skipped unless a query asks for them.
/// </summary>
internal sealed class ObjectQueries
{
    readonly SceneLoader scenes;

    public ObjectQueries(SceneLoader scenes) { this.scenes = scenes; }

    public GameObject? Find(string name)
    {
        foreach (var scene in scenes.LiveScenes())
            foreach (var go in scene.objects)
                if (go.ActiveInHierarchy && go.Name == name) return go;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var scene in scenes.LiveScenes())
            foreach (var go in scene.objects)
                if (go.ActiveInHierarchy && go.tag == tag) return go;
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var scene in scenes.LiveScenes())
            foreach (var go in scene.objects)
                if (go.ActiveInHierarchy && go.tag == tag) list.Add(go);
        return list;
    }

    /// <summary>The first live component of the type; with <paramref name="includeInactive"/>, also on inactive objects or disabled.</summary>
    public T? FindObject<T>(bool includeInactive) where T : class
    {
        foreach (var scene in scenes.LiveScenes())
            foreach (var go in scene.objects)
            {
                if (!includeInactive && !go.ActiveInHierarchy) continue;
                foreach (var c in go.components)
                    if (c is T t && !c.destroyed && (includeInactive || c.Enabled)) return t;
            }
        return null;
    }

    public List<T> FindObjects<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var scene in scenes.LiveScenes())
            foreach (var go in scene.objects)
            {
                if (!includeInactive && !go.ActiveInHierarchy) continue;
                foreach (var c in go.components)
                    if (c is T t && !c.destroyed) list.Add(t);
            }
        return list;
    }
}
