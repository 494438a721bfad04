using TowerSweep.Engine.Device;
using TowerSweep.Engine.Input;

namespace TowerSweep.Engine.UI;

/// <summary>
/// The world's UI: the canvas space and its scale to the screen, the canvases in draw order, and the
/// pointer events queued by the window or the host, delivered at the next frame's input stage to the
/// topmost raycast target under the pointer. Drag and up go to what took the down.
/// </summary>
public sealed class UISystem
{
    /// <summary>Pointer ids 0 up to this (exclusive) are tracked; 0 is the mouse or first finger.</summary>
    public const int MaxPointers = 10;

    /// <summary>How far (canvas units) a press may travel onto a separate drag handler, such as a scroll list, and still click.</summary>
    public const float ClickSlop = 10f;

    readonly World world;
    readonly List<Canvas> canvases = new();
    readonly PointerSlot[] slots = new PointerSlot[MaxPointers];
    List<QueuedPointer> queue = new();
    List<QueuedPointer> delivering = new();
    bool canvasOrderDirty;
    int screenWidth;
    int screenHeight;
    int layoutVersion;
    int canvasesLaidOut;
    float scaleFactor = 1f;
    Vector2 canvasSize = Canvas.ReferenceResolution;

    UISystem(World world)
    {
        this.world = world;
        for (int i = 0; i < slots.Length; i++) slots[i] = new PointerSlot(i);
        world.AddStage(FrameStage.Input, RunInputStage);
    }

    public static UISystem For(World world) => world.Service(static w => new UISystem(w));

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get { CheckScreen(); return scaleFactor; }
    }

    /// <summary>
    /// The canvas in canvas units: the reference resolution expanded on one axis so it fills the screen
    /// without cropping (a wider screen gets a wider canvas, a taller one a taller canvas).
    /// </summary>
    public Vector2 CanvasSize
    {
        get { CheckScreen(); return canvasSize; }
    }

    /// <summary>Enabled canvases, lowest sort order first (the order they draw in).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get { SortCanvases(); return canvases; }
    }

    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * ScaleFactor;

    internal int LayoutVersion
    {
        get { CheckScreen(); return layoutVersion; }
    }

    /// <summary>Queues a pointer event in canvas coordinates; it reaches the UI at the next input stage.</summary>
    public void Queue(PointerPhase phase, Vector2 canvasPoint, int pointerId = 0)
    {
        if ((uint)pointerId >= MaxPointers)
        {
            Debug.LogError($"pointer id {pointerId} is outside 0..{MaxPointers - 1}; event ignored");
            return;
        }
        if (!float.IsFinite(canvasPoint.X) || !float.IsFinite(canvasPoint.Y))
        {
            Debug.LogError($"pointer {phase} at {canvasPoint} is not a point on the canvas; event ignored");
            return;
        }
        queue.Add(new QueuedPointer(phase, canvasPoint, pointerId));
    }

    /// <summary>Delivers the queued events now; the input stage does this every frame.</summary>
    public void Dispatch()
    {
        if (queue.Count == 0) return;
        (queue, delivering) = (delivering, queue);
        try
        {
            for (int i = 0; i < delivering.Count; i++)
            {
                var e = delivering[i];
                if (e.pointerId == 0) Pointer.Apply(e.phase, e.position);
                var slot = slots[e.pointerId];
                switch (e.phase)
                {
                    case PointerPhase.Down: Press(slot, e.position); break;
                    case PointerPhase.Drag: Drag(slot, e.position); break;
                    case PointerPhase.Up: Release(slot, e.position, allowClick: true); break;
                }
            }
        }
        finally
        {
            delivering.Clear();
        }
    }

    /// <summary>The topmost enabled raycast target under a canvas point, or null.</summary>
    public Graphic? Raycast(Vector2 canvasPoint)
    {
        int version = LayoutVersion;
        SortCanvases();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (canvas.IsNested) continue;
            var hit = RaycastTree(canvas.rectTransform, canvasPoint, version);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>Fills the list with what to draw, back to front, each with its alpha after canvas groups.</summary>
    public void CollectDrawList(List<UIDrawItem> into)
    {
        into.Clear();
        SortCanvases();
        for (int i = 0; i < canvases.Count; i++)
            if (!canvases[i].IsNested) CollectTree(canvases[i].rectTransform, 1f, into);
    }

    /// <summary>The component that takes an event of kind T for a hit object: on it or its nearest ancestor.</summary>
    public static T? HandlerOf<T>(GameObject? hit) where T : class => FindHandler<T>(hit) as T;

    internal void AddCanvas(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvases.Add(canvas);
        canvasOrderDirty = true;
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal void CanvasOrderChanged() => canvasOrderDirty = true;

    void RunInputStage()
    {
        // Game code reads Transform positions of UI objects without asking their rectangles first.
        if (canvasesLaidOut != LayoutVersion)
        {
            canvasesLaidOut = layoutVersion;
            for (int i = 0; i < canvases.Count; i++) canvases[i].rectTransform.Sync();
        }
        Pointer.BeginFrame();
        Dispatch();
    }

    void CheckScreen()
    {
        int w = Screen.Width, h = Screen.Height;
        if (w == screenWidth && h == screenHeight && layoutVersion != 0) return;
        screenWidth = w;
        screenHeight = h;
        var reference = Canvas.ReferenceResolution;
        if (w / reference.X <= h / reference.Y)
        {
            scaleFactor = w / reference.X;
            canvasSize = new Vector2(reference.X, h * reference.X / w);
        }
        else
        {
            scaleFactor = h / reference.Y;
            canvasSize = new Vector2(w * reference.Y / h, reference.Y);
        }
        layoutVersion++;
    }

    // Stable, so canvases of equal sort order keep the order they were enabled in.
    void SortCanvases()
    {
        if (!canvasOrderDirty) return;
        canvasOrderDirty = false;
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].sortingOrder > c.sortingOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    // Later siblings draw over earlier ones and children over their parent, so search in reverse.
    static Graphic? RaycastTree(RectTransform rt, Vector2 p, int version)
    {
        var go = rt.gameObject;
        if (!go.ActiveInHierarchy) return null;
        rt.GetUIComponents(out var g, out var group);
        if (group is { Enabled: true, blocksRaycasts: false }) return null;
        var children = rt.ChildRects(out int count);
        for (int i = count - 1; i >= 0; i--)
        {
            if (children[i] is not { } child) continue;
            var hit = RaycastTree(child, p, version);
            if (hit is not null) return hit;
        }
        if (g is { Enabled: true, raycastTarget: true } && rt.HitBy(p, version) && g.IsRaycastLocationValid(p)) return g;
        return null;
    }

    static void CollectTree(RectTransform rt, float alpha, List<UIDrawItem> into)
    {
        if (!rt.gameObject.ActiveInHierarchy) return;
        rt.GetUIComponents(out var g, out var group);
        if (group is { Enabled: true }) alpha *= group.alpha;
        if (alpha <= 0f) return;
        if (g is { Enabled: true }) into.Add(new UIDrawItem(g, alpha * g.color.a));
        var children = rt.ChildRects(out int count);
        for (int i = 0; i < count; i++)
            if (children[i] is { } child) CollectTree(child, alpha, into);
    }

    static Component? FindHandler<T>(GameObject? from) where T : class
    {
        for (var t = from?.transform; t is not null; t = t.parent)
        {
            var list = t.gameObject.components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is T && list[i].live) return list[i];
        }
        return null;
    }

    void Press(PointerSlot slot, Vector2 at)
    {
        if (slot.pressed) Release(slot, slot.last, allowClick: false);
        var hit = Raycast(at)?.gameObject;
        slot.pressed = true;
        slot.last = at;
        slot.down = FindHandler<IPointerDownHandler>(hit);
        slot.drag = FindHandler<IDragHandler>(hit);
        slot.up = FindHandler<IPointerUpHandler>(hit);
        slot.click = FindHandler<IPointerClickHandler>(hit);
        slot.data.Set(at, Vector2.Zero, at);
        Deliver(slot.down, Kind.Down, slot.data);
    }

    void Drag(PointerSlot slot, Vector2 at)
    {
        if (!slot.pressed) return;
        var data = slot.data;
        data.Set(at, at - slot.last, data.pressPosition);
        slot.last = at;
        if (slot.click is not null && !ReferenceEquals(slot.drag, slot.click) && slot.drag is not null
            && Vector2.DistanceSquared(at, data.pressPosition) > ClickSlop * ClickSlop)
            slot.click = null;
        Deliver(slot.drag, Kind.Drag, data);
    }

    void Release(PointerSlot slot, Vector2 at, bool allowClick)
    {
        if (!slot.pressed) return;
        var data = slot.data;
        data.Set(at, at - slot.last, data.pressPosition);
        var up = slot.up;
        var click = slot.click;
        slot.Clear();
        bool clicked = allowClick && click is not null && ReferenceEquals(FindHandler<IPointerClickHandler>(Raycast(at)?.gameObject), click);
        Deliver(up, Kind.Up, data);
        if (clicked) Deliver(click, Kind.Click, data);
    }

    void Deliver(Component? handler, Kind kind, PointerEventData data)
    {
        if (handler is null || !handler.live) return;
        try
        {
            switch (kind)
            {
                case Kind.Down: ((IPointerDownHandler)handler).OnPointerDown(data); break;
                case Kind.Drag: ((IDragHandler)handler).OnDrag(data); break;
                case Kind.Up: ((IPointerUpHandler)handler).OnPointerUp(data); break;
                default: ((IPointerClickHandler)handler).OnPointerClick(data); break;
            }
        }
        catch (Exception e)
        {
            world.Fault(handler, kind switch
            {
                Kind.Down => nameof(IPointerDownHandler.OnPointerDown),
                Kind.Drag => nameof(IDragHandler.OnDrag),
                Kind.Up => nameof(IPointerUpHandler.OnPointerUp),
                _ => nameof(IPointerClickHandler.OnPointerClick),
            }, e);
        }
    }

    enum Kind { Down, Drag, Up, Click }

    readonly record struct QueuedPointer(PointerPhase phase, Vector2 position, int pointerId);

    /// <summary>What one pointer pressed, so its drag and up go there.</summary>
    sealed class PointerSlot
    {
        public readonly PointerEventData data;
        public bool pressed;
        public Vector2 last;
        public Component? down;
        public Component? drag;
        public Component? up;
        public Component? click;

        public PointerSlot(int id) { data = new PointerEventData(id); }

        public void Clear()
        {
            pressed = false;
            down = drag = up = click = null;
        }
    }
}
