namespace TowerSweep.Engine.UI;

/// <summary>
/// Something the UI draws in its rectangle: a colour with alpha, a material, and whether it catches
/// pointers. An enabled raycast target catches them even when fully transparent.
/// </summary>
public abstract class Graphic : Component
{
    static Material defaultMaterial = new("UI/Default");

    RectTransform? rt;

    /// <summary>The material of graphics that have none of their own.</summary>
    public static Material DefaultMaterial => defaultMaterial;

    public Color color { get; set; } = Color.white;

    public bool raycastTarget { get; set; } = true;

    /// <summary>The graphic's own material; null draws with <see cref="DefaultMaterial"/>.</summary>
    public Material? material { get; set; }

    /// <summary>The material the window draws with; a derived graphic may hand out an adjusted copy.</summary>
    public virtual Material MaterialForRendering => material ?? defaultMaterial;

    /// <summary>Whether a pointer at this canvas point, inside the rectangle, lands here; a graphic with a hole lets it through.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 canvasPoint) => true;

    public RectTransform rectTransform => rt ??= RectTransform.Of(gameObject);

    public Canvas? canvas => rectTransform.Canvas;

    /// <summary>The colour's alpha times every canvas group above.</summary>
    public float EffectiveAlpha => color.a * CanvasGroup.AlphaAt(gameObject);

    /// <summary>Gives the object its rectangle; overrides call this first.</summary>
    public override void Awake() => _ = rectTransform;
}
