/*
 * Ties a named object to its scene, its place in the transform tree and its components.
 * Construction settles scene, parent and active state in that order before the world's lifecycle
 * hears of the object. Later changes of active flag, parent or components also go through that
 * lifecycle. An object without a parent is listed as a root of its scene, and the parent-change
 * hooks keep that list in step. Component searches walk the transform tree and skip destroyed
 * components.
 */
namespace TowerSweep.Engine;

/// <summary>A scene object: name, tag, layer, active flag, a transform and its components.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new();
    internal Scene scene;
    internal bool awoken;
    /// <summary>
    /// Cached result of ComputeActiveInHierarchy; the public property also reports false once the
    /// object is destroyed.
    /// </summary>
    internal bool activeInHierarchy;
    internal bool pendingDestroy;
    bool activeSelf = true;
    int layerValue;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        transform = new Transform(this);
        var world = World.Require();
        // A child joins its parent's scene; only an object without a parent takes the world's
        // scene for new objects.
        scene = parent?.gameObject.scene ?? world.Scenes.SceneForNewObjects;
        scene.Register(this);
        if (parent is not null) transform.AttachAtCreation(parent);
        else scene.AddRoot(this);
        // Computed after attaching, because the result depends on the parent.
        activeInHierarchy = ComputeActiveInHierarchy();
        world.Lifecycle.OnObjectCreated(this);
    }

    public override string Name { get; set; }
    public string tag { get; set; } = "Untagged";
    public Transform transform { get; }
    public Scene Scene => scene;
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy && !destroyed;
    public IReadOnlyList<Component> Components => components;

    /// <summary>0 to 31; see <see cref="Layers"/> for the named ones.</summary>
    public int layer
    {
        get => layerValue;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), $"layer {value} of '{Name}' is outside 0..31");
            layerValue = value;
        }
    }

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        // Under an inactive parent this still changes activeSelf, while the object stays inactive
        // in the hierarchy.
        if (activeSelf == value || destroyed) return;
        activeSelf = value;
        World.Require().Lifecycle.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component c)
    {
        // A component has one owner for good: this tests the reference, so even a destroyed owner
        // counts.
        if (c.gameObject is not null) throw new InvalidOperationException($"component {c.GetType().Name} already belongs to '{c.gameObject.Name}'");
        c.Attach(this);
        // Listed before the lifecycle is told, so a search made from there already finds the
        // component.
        components.Add(c);
        World.Require().Lifecycle.OnComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        // T may be an interface; the earliest added match that is not destroyed wins.
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Depth first: this object, then each child's whole subtree in order. An inactive object's
        // own components are passed over unless includeInactive is set.
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and climbs to the root, whatever the active states.
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        return list;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        // Ends the whole branch, since nothing below an inactive object is active in the
        // hierarchy.
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.destroyed) into.Add(t);
        foreach (var child in transform.Children) child.gameObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>The first active object with this name in the loaded scenes, or null.</summary>
    public static GameObject? Find(string name) => World.Require().Find(name);

    public static GameObject? FindWithTag(string tag) => World.Require().FindWithTag(tag);

    public static List<GameObject> FindGameObjectsWithTag(string tag) => World.Require().FindAllWithTag(tag);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.Require().FindObject<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.Require().FindObjects<T>(includeInactive);

    /// <summary>
    /// Reads the parent's cached flag instead of climbing further, so a parent must be brought up
    /// to date before its children. With the grandparent off, the parent's flag is false and so is
    /// this result, even if activeSelf is true.
    /// </summary>
    internal bool ComputeActiveInHierarchy() =>
        activeSelf && (transform.parent is null || transform.parent.gameObject.activeInHierarchy);

    internal int RootIndex => scene.RootIndexOf(this);

    internal void SetRootIndex(int index) => scene.SetRootIndex(this, index);

    /// <summary>
    /// Needs transform.parent to still be the old parent: null there means the object is listed as
    /// a root and must leave that list.
    /// </summary>
    internal void OnParentChanging()
    {
        if (transform.parent is null) scene.RemoveRoot(this);
    }

    /// <summary>
    /// Needs the new parent in place. The object becomes a root or follows its parent into another
    /// scene, and then its active state is worked out again under the new parent.
    /// </summary>
    internal void OnParentChanged()
    {
        if (transform.parent is null) scene.AddRoot(this);
        else if (!ReferenceEquals(transform.parent.gameObject.scene, scene)) World.Require().Scenes.MoveToScene(this, transform.parent.gameObject.scene);
        World.Require().Lifecycle.RefreshActivation(this);
    }
}
