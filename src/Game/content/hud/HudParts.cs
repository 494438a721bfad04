using TowerSweep.Engine;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Content.Hud;

/// <summary>
/// The pieces the floor's display is made of, in canvas units (1920 × 1080): dark translucent panels,
/// white labels, gold for money and experience, large rounded buttons. Pictures are the window's named sprites.
/// </summary>
public static class HudParts
{
    public static readonly Color PanelColor = new(0.05f, 0.06f, 0.09f, 0.72f);
    public static readonly Color Gold = new(1f, 0.78f, 0.25f);
    public static readonly Color ButtonColor = new(0.96f, 0.72f, 0.2f);
    public static readonly Color ButtonText = new(0.14f, 0.1f, 0.04f);

    /// <summary>The smallest text on the display: 20 px at 1280 × 720, its capitals about 14 px tall.</summary>
    public const int LabelFont = 30;

    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>A rectangle anchored at one point of its parent, its centre at <paramref name="position"/> from there.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A rectangle covering the part of its parent between two anchor corners.</summary>
    public static RectTransform Area(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax)
    {
        var rt = RectTransform.Create(name, parent);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.sizeDelta = Vector2.Zero;
        return rt;
    }

    /// <summary>A rectangle covering its parent.</summary>
    public static RectTransform Stretch(string name, Transform parent) => Area(name, parent, Vector2.Zero, Vector2.One);

    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null) =>
        Picture(name, parent, "panel", anchor, position, size, color ?? PanelColor);

    public static Image Picture(string name, Transform parent, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = Rect(name, parent, anchor, position, size).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color ?? Color.white;
        image.raycastTarget = false;
        return image;
    }

    public static Text Label(string name, Transform parent, string text, int fontSize, Vector2 position, Vector2 size, Color? color = null, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Rect(name, parent, Centre, position, size).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.color = color ?? Color.white;
        return label;
    }

    /// <summary>One centred line of text, as tall as its font needs.</summary>
    public static Text Label(string name, Transform parent, string text, int fontSize, Vector2 position, float width, Color color) =>
        Label(name, parent, text, fontSize, position, new Vector2(width, fontSize * 1.5f), color);

    /// <summary>A bar: a dark pill with a coloured pill over it that the game fills from the left.</summary>
    public static Image Bar(string name, Transform parent, Vector2 position, Vector2 size, Color fill)
    {
        Picture(name + " Back", parent, "bar", Centre, position, size, new Color(0f, 0f, 0f, 0.55f));
        var filler = Picture(name, parent, "bar", Centre, position, size, fill);
        filler.fillMethod = FillMethod.Horizontal;
        filler.fillOrigin = FillOrigin.Left;
        return filler;
    }

    /// <summary>A large rounded button with a label; the listener, when given, is the scene's own wiring.</summary>
    public static Button Button(string name, Transform parent, string text, Vector2 anchor, Vector2 position, Vector2 size, Action? onClick = null, Color? color = null)
    {
        var image = Picture(name, parent, "button", anchor, position, size, color ?? ButtonColor);
        image.raycastTarget = true;
        var button = image.gameObject.AddComponent<Button>();
        Label("Label", image.transform, text, (int)MathF.Min(48f, size.Y * 0.42f), Vector2.Zero, size, ButtonText);
        if (onClick is not null) button.onClick.AddPersistentListener(onClick);
        return button;
    }

    /// <summary>A round button showing one icon.</summary>
    public static Button IconButton(string name, Transform parent, string icon, Vector2 anchor, Vector2 position, float size)
    {
        var image = Picture(name, parent, "circle", anchor, position, new Vector2(size), PanelColor);
        image.raycastTarget = true;
        var button = image.gameObject.AddComponent<Button>();
        Picture("Icon", image.transform, icon, Centre, Vector2.Zero, new Vector2(size * 0.6f));
        return button;
    }
}
