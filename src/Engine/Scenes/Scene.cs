namespace TowerSweep.Engine;

/// <summary>A loaded scene: its root objects in sibling order and every object in creation order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();
    internal readonly List<GameObject> objects = new();

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }

    /// <summary>Index in the build list, or -1 for scenes outside it.</summary>
    public int buildIndex { get; }

    /// <summary>False while an asynchronous load is still building it.</summary>
    public bool isLoaded { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => roots;
    public int ObjectCount => objects.Count;

    internal void Register(GameObject go) => objects.Add(go);
    internal void Unregister(GameObject go) => objects.Remove(go);
    internal void AddRoot(GameObject go) => roots.Add(go);
    internal void RemoveRoot(GameObject go) => roots.Remove(go);
    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    public override string ToString() => $"{name} ({buildIndex})";
}
