namespace TowerSweep.Engine.UI;

/// <summary>
/// The root of a UI tree, covering the screen. Everything under it is laid out in canvas units: the
/// 1920 × 1080 reference resolution, expanded on one axis to the screen's shape so nothing is cropped
/// (a 1280 × 720 screen shows 1920 × 1080 units, a 2560 × 1080 one shows 2560 × 1080, a 1280 × 1024 one
/// 1920 × 1536), with the origin at the bottom left. Canvases draw by <see cref="sortingOrder"/>, lowest
/// first, then by enabling order. A canvas inside another canvas's tree is just part of that tree.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    int sortingOrderValue;
    RectTransform? rt;

    public int sortingOrder
    {
        get => sortingOrderValue;
        set
        {
            sortingOrderValue = value;
            World.Current?.FindService<UISystem>()?.CanvasOrderChanged();
        }
    }

    public RectTransform rectTransform => rt ??= RectTransform.Of(gameObject);

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => UISystem.For(World.Require()).ScaleFactor;

    public Vector2 Size => UISystem.For(World.Require()).CanvasSize;

    internal bool IsNested
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is not null) return true;
            return false;
        }
    }

    public override void Awake()
    {
        var r = rectTransform;
        if (IsNested) return;
        r.anchorMin = Vector2.Zero;
        r.anchorMax = Vector2.One;
        r.sizeDelta = Vector2.Zero;
        r.anchoredPosition = Vector2.Zero;
    }

    public override void OnEnable() => UISystem.For(World.Require()).AddCanvas(this);

    public override void OnDisable() => UISystem.For(World.Require()).RemoveCanvas(this);
}
