using TowerSweep.Engine;
using TowerSweep.Engine.UI;

namespace TowerSweep.Desktop.Scenes;

/// <summary>
/// Builders of UI elements for the built-in scenes, placed on the canvas by their centre in canvas units
/// from the bottom left. Scenes build inside a build scope, where the canvas stretches over the screen only
/// when the scope ends, so places are given against the canvas's corner rather than read from the layout.
/// </summary>
internal static class UiKit
{
    public static Canvas Canvas(string name = "Canvas") => RectTransform.Create(name).gameObject.AddComponent<Canvas>();

    public static RectTransform Place(string name, Canvas canvas, Vector2 centre, Vector2 size)
    {
        var rt = RectTransform.Create(name, canvas.transform);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.sizeDelta = size;
        rt.anchoredPosition = centre;
        return rt;
    }

    /// <summary>A child covering the whole of its parent's rectangle.</summary>
    public static RectTransform Cover(string name, Component parent)
    {
        var rt = RectTransform.Create(name, parent.transform);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        return rt;
    }

    public static Image Image(string name, Canvas parent, Vector2 centre, Vector2 size, Color color, string? sprite = null)
    {
        var image = Place(name, parent, centre, size).gameObject.AddComponent<Image>();
        image.color = color;
        image.sprite = sprite;
        return image;
    }

    public static Text Text(string name, Canvas parent, Vector2 centre, Vector2 size, string text, int fontSize, Color color, TextAlignment alignment = TextAlignment.Center) =>
        Label(Place(name, parent, centre, size), text, fontSize, color, alignment);

    public static Text Label(RectTransform rt, string text, int fontSize, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        return label;
    }

    public static Button Button(string name, Canvas parent, Vector2 centre, Vector2 size, Color color, string label, Action onClick)
    {
        var image = Image(name, parent, centre, size, color, "button");
        var button = image.gameObject.AddComponent<Button>();
        button.onClick.AddPersistentListener(onClick);
        Label(Cover(name + " Label", image), label, 44, Color.white);
        return button;
    }
}
