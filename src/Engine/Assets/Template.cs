namespace TowerSweep.Engine.Assets;

/// <summary>
/// A named builder of an object tree: the game's stand-in for a saved object. Each
/// <see cref="Instantiate(Transform?, bool)"/> builds a fresh copy, which wakes only once it is
/// complete, so Awake and OnEnable see every field the builder set.
/// </summary>
public sealed class Template
{
    readonly Func<Transform?, GameObject> build;

    /// <param name="build">Builds the tree under the given parent (null: at the scene root) and returns its root.
    /// The root's local placement is the template's own.</param>
    public Template(string name, Func<Transform?, GameObject> build)
    {
        Name = name;
        this.build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public string Name { get; }

    /// <summary>
    /// A copy under the parent. By default its placement is taken relative to the parent (a template
    /// at its own origin stands exactly on the parent); with worldPositionStays it keeps its placement in the world.
    /// </summary>
    public GameObject Instantiate(Transform? parent = null, bool worldPositionStays = false)
    {
        var world = World.Require();
        using (world.BeginBuild())
        {
            var root = Build(parent);
            if (worldPositionStays && parent is not null)
            {
                var t = root.transform;
                var (position, rotation) = (t.LocalPosition, t.LocalRotation);
                t.SetPositionAndRotation(position, rotation);
            }
            return root;
        }
    }

    /// <summary>A copy under the parent, placed at the given world position and rotation.</summary>
    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var world = World.Require();
        using (world.BeginBuild())
        {
            var root = Build(parent);
            root.transform.SetPositionAndRotation(position, rotation);
            return root;
        }
    }

    GameObject Build(Transform? parent)
    {
        var root = build(parent) ?? throw new InvalidOperationException($"template '{Name}' built no object");
        if (!ReferenceEquals(root.transform.parent, parent)) root.transform.SetParent(parent, worldPositionStays: false);
        return root;
    }

    public override string ToString() => Name;
}
