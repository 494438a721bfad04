namespace TowerSweep.Engine.UI;

/// <summary>
/// The rectangle of a UI object, kept beside its Transform. Anchors are fractions of the parent's
/// rectangle (a rectangle without a UI parent sits in the whole canvas); the pivot is the rectangle's own
/// fixed point, placed at <see cref="anchoredPosition"/> from the anchors' reference point; the size is the
/// anchors' span plus <see cref="sizeDelta"/>.
/// The layout writes the Transform's local position, so every UI object's Transform.Position is its
/// pivot in canvas space (origin at the bottom left), and moving the Transform directly (tweens, game code,
/// re-parenting) is read back into the rectangle. Rotation and scale come from the Transform as usual.
/// </summary>
public sealed class RectTransform : Component
{
    static readonly Vector2 Half = new(0.5f);

    Vector2 anchorMinValue = Half;
    Vector2 anchorMaxValue = Half;
    Vector2 pivotValue = Half;
    Vector2 anchored;
    Vector2 sizeDeltaValue = new(100f, 100f);

    // What the last layout produced, to tell our own writes from someone else's.
    Vector2 size;
    Vector2 anchorReference;
    Vector2 written;
    Transform? laidOutUnder;
    bool applied;
    int stamp;
    UISystem? ui;

    Transform?[] childTransforms = [];
    RectTransform?[] childRects = [];
    int childrenSeen;
    int componentsSeen = -1;
    Component? lastComponentSeen;
    Graphic? graphic;
    CanvasGroup? group;

    /// <summary>The rectangle of an object, added when it has none.</summary>
    public static RectTransform Of(GameObject go) => On(go) ?? go.AddComponent<RectTransform>();

    /// <summary>A new UI object with its rectangle.</summary>
    public static RectTransform Create(string name, Transform? parent = null) => new GameObject(name, parent).AddComponent<RectTransform>();

    public Vector2 anchorMin
    {
        get { Sync(); return anchorMinValue; }
        set { Sync(); anchorMinValue = value; ApplyWithChildren(); }
    }

    public Vector2 anchorMax
    {
        get { Sync(); return anchorMaxValue; }
        set { Sync(); anchorMaxValue = value; ApplyWithChildren(); }
    }

    public Vector2 pivot
    {
        get { Sync(); return pivotValue; }
        set { Sync(); pivotValue = value; ApplyWithChildren(); }
    }

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's units.</summary>
    public Vector2 anchoredPosition
    {
        get { Sync(); return anchored; }
        set { Sync(); anchored = value; Apply(); }
    }

    public Vector2 sizeDelta
    {
        get { Sync(); return sizeDeltaValue; }
        set { Sync(); sizeDeltaValue = value; ApplyWithChildren(); }
    }

    /// <summary>The rectangle in its own local space, relative to the pivot.</summary>
    public Rect rect
    {
        get { Sync(); return LocalRect; }
    }

    /// <summary>The canvas-space position of the pivot; setting it moves the object there.</summary>
    public Vector2 Position
    {
        get
        {
            Sync();
            var p = transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            Sync();
            transform.Position = new Vector3(value, transform.Position.Z);
            Adopt();
        }
    }

    /// <summary>The axis-aligned bounds of the rectangle in canvas space.</summary>
    public Rect CanvasRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetCanvasCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.MinMax(min, max);
        }
    }

    /// <summary>The root canvas this rectangle draws on, or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = transform; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c) found = c;
            return found;
        }
    }

    /// <summary>Corners in canvas space, counter-clockwise from the bottom left.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("four corners need room for four points", nameof(corners));
        Sync();
        var r = LocalRect;
        corners[0] = ToCanvas(r.min);
        corners[1] = ToCanvas(new Vector2(r.xMax, r.yMin));
        corners[2] = ToCanvas(r.max);
        corners[3] = ToCanvas(new Vector2(r.xMin, r.yMax));
    }

    public Vector2 LocalToCanvas(Vector2 local)
    {
        Sync();
        return ToCanvas(local);
    }

    /// <summary>A canvas point in this rectangle's local space (relative to the pivot); NaN when the object is scaled to nothing.</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint)
    {
        Sync();
        return ToLocal(canvasPoint);
    }

    public Vector2 ScreenToLocal(Vector2 screenPoint) => CanvasToLocal(Ui.ScreenToCanvas(screenPoint));

    public Vector2 LocalToScreen(Vector2 local) => Ui.CanvasToScreen(LocalToCanvas(local));

    public bool Contains(Vector2 canvasPoint)
    {
        Sync();
        return LocalRect.Contains(ToLocal(canvasPoint));
    }

    /// <summary>Lays the object out once, so its Transform is in place before anything reads it.</summary>
    public override void Awake() => Sync();

    /// <summary>The object's graphic and canvas group, looked up again only when its components change.</summary>
    internal void GetUIComponents(out Graphic? graphicOnObject, out CanvasGroup? groupOnObject)
    {
        RefreshComponents();
        graphicOnObject = graphic;
        groupOnObject = group;
    }

    Rect LocalRect => new(-pivotValue * size, size);

    UISystem Ui => ui ??= UISystem.For(World.Require());

    Vector2 ToCanvas(Vector2 local)
    {
        var m = transform.LocalToWorld;
        return new Vector2(local.X * m.M11 + local.Y * m.M21 + m.M41, local.X * m.M12 + local.Y * m.M22 + m.M42);
    }

    // The inverse of the in-plane part of the world matrix; UI rectangles only turn about z.
    Vector2 ToLocal(Vector2 canvasPoint)
    {
        var m = transform.LocalToWorld;
        float det = m.M11 * m.M22 - m.M21 * m.M12;
        if (MathF.Abs(det) < 1e-12f) return new Vector2(float.NaN);
        float inv = 1f / det, dx = canvasPoint.X - m.M41, dy = canvasPoint.Y - m.M42;
        return new Vector2((m.M22 * dx - m.M21 * dy) * inv, (m.M11 * dy - m.M12 * dx) * inv);
    }

    RectTransform? ParentRect() => transform.parent is { } p ? On(p.gameObject) : null;

    // The UI's walks ask this of every object; a plain type test is much cheaper than the generic lookup.
    internal static RectTransform? On(GameObject go)
    {
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is RectTransform { destroyed: false } rt) return rt;
        return null;
    }

    /// <summary>Brings the layout up to date: a new screen size, a moved or re-parented Transform.</summary>
    internal void Sync()
    {
        int version = Ui.LayoutVersion;
        if (stamp == version)
        {
            Adopt();
            return;
        }
        var parent = ParentRect();
        if (parent is not null && parent.stamp != version) parent.Sync();
        if (stamp != version) Relayout();
    }

    void Adopt()
    {
        if (!applied) return;
        if (!ReferenceEquals(transform.parent, laidOutUnder))
        {
            Reparented();
            return;
        }
        var local = transform.LocalPosition;
        if (local.X == written.X && local.Y == written.Y) return;
        written = new Vector2(local.X, local.Y);
        anchored = written - anchorReference;
    }

    // Keep the size and the place the Transform kept; express both against the new parent.
    void Reparented()
    {
        var keptSize = size;
        ParentFrame(out var parentSize, out _);
        sizeDeltaValue = keptSize - parentSize * (anchorMaxValue - anchorMinValue);
        var local = transform.LocalPosition;
        anchored = new Vector2(local.X, local.Y) - AnchorReference();
        Apply();
    }

    void Relayout()
    {
        Adopt();
        Apply();
        RelayoutChildren();
    }

    void ApplyWithChildren()
    {
        Apply();
        RelayoutChildren();
    }

    void RelayoutChildren()
    {
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
            On(t.GetChild(i).gameObject)?.Relayout();
    }

    void Apply()
    {
        ParentFrame(out var parentSize, out _);
        size = parentSize * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;
        anchorReference = AnchorReference();
        var local = anchorReference + anchored;
        var current = transform.LocalPosition;
        if (current.X != local.X || current.Y != local.Y) transform.LocalPosition = new Vector3(local, current.Z);
        written = local;
        applied = true;
        laidOutUnder = transform.parent;
        stamp = Ui.LayoutVersion;
    }

    Vector2 AnchorReference()
    {
        ParentFrame(out var parentSize, out var parentMin);
        return parentMin + parentSize * (anchorMinValue + (anchorMaxValue - anchorMinValue) * pivotValue);
    }

    // The parent's rectangle in the parent's local space; without a UI parent, the canvas with its origin at the bottom left.
    void ParentFrame(out Vector2 parentSize, out Vector2 parentMin)
    {
        var parent = ParentRect();
        if (parent is null)
        {
            parentSize = Ui.CanvasSize;
            parentMin = Vector2.Zero;
            return;
        }
        if (parent.stamp != Ui.LayoutVersion) parent.Sync();
        parentSize = parent.size;
        parentMin = -parent.pivotValue * parent.size;
    }

    /// <summary>The rectangles of the children in sibling order (null for a child without one), kept between walks.</summary>
    internal RectTransform?[] ChildRects(out int count)
    {
        var t = transform;
        count = t.childCount;
        if (childRects.Length < count)
        {
            Array.Resize(ref childRects, Math.Max(count, childRects.Length * 2));
            Array.Resize(ref childTransforms, childRects.Length);
        }
        for (int i = 0; i < count; i++)
        {
            var child = t.GetChild(i);
            var known = childRects[i];
            if (ReferenceEquals(childTransforms[i], child) && known is { destroyed: false }) continue;
            childTransforms[i] = child;
            childRects[i] = On(child.gameObject);
        }
        if (childrenSeen > count)
        {
            Array.Clear(childTransforms, count, childrenSeen - count);
            Array.Clear(childRects, count, childrenSeen - count);
        }
        childrenSeen = count;
        return childRects;
    }

    void RefreshComponents()
    {
        var list = gameObject.components;
        var last = list.Count > 0 ? list[^1] : null;
        bool stale = graphic is { destroyed: true } || group is { destroyed: true };
        if (!stale && list.Count == componentsSeen && ReferenceEquals(last, lastComponentSeen)) return;
        componentsSeen = list.Count;
        lastComponentSeen = last;
        graphic = null;
        group = null;
        foreach (var c in list)
        {
            if (c.destroyed) continue;
            if (c is Graphic g) graphic ??= g;
            else if (c is CanvasGroup cg) group ??= cg;
        }
    }

    /// <summary>The raycast's test: <see cref="Contains"/> for a caller that already read the layout version.</summary>
    internal bool HitBy(Vector2 canvasPoint, int layoutVersion)
    {
        if (stamp == layoutVersion) Adopt();
        else Sync();
        return LocalRect.Contains(ToLocal(canvasPoint));
    }
}
