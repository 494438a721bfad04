using Raylib_cs;
using TowerSweep.Desktop.Pictures;
using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Engine.UI;
using Color = Raylib_cs.Color;
using EngineColor = TowerSweep.Engine.Color;
using Transform = TowerSweep.Engine.Transform;
using UiImage = TowerSweep.Engine.UI.Image;
using UiMaterial = TowerSweep.Engine.UI.Material;

namespace TowerSweep.Desktop.Ui;

/// <summary>
/// Draws the UI over the 3D view: the UI system's draw list back to front, images from the sprite atlas
/// and texts in the interface font, each in its colour times its alpha after canvas groups. A button
/// darkens while a pointer holds it and dims while it cannot be pressed, its icon and label with it. A
/// stencil mask marks its picture's shape unseen, and a cut-out drawn after it leaves that shape clear
/// (without a stencil, it leaves the mask's rectangle clear).
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    public const float PressedShade = 0.72f;
    public const float DisabledShade = 0.55f;
    public const float DisabledAlpha = 0.6f;

    readonly UISystem ui;
    readonly PressedButtons pressed;
    readonly ImagePainter images;
    readonly TextPainter texts;
    readonly StencilCutOut stencil;
    readonly List<UIDrawItem> items = new(256);
    readonly Dictionary<Type, bool> adjustsMaterial = new();

    public UiRenderer(World world, PressedButtons pressed, SpriteAtlas atlas, TextPainter texts)
    {
        ui = UISystem.For(world);
        this.pressed = pressed;
        this.texts = texts;
        images = new ImagePainter(atlas);
        stencil = new StencilCutOut(Rendering.LitShader.CurrentDialect());
    }

    /// <summary>Graphics drawn in the last frame.</summary>
    public int LastCount => items.Count;

    public void Draw()
    {
        ui.CollectDrawList(items);
        if (items.Count == 0) return;
        var space = new WindowSpace(ui.ScaleFactor, Screen.Height);
        stencil.BeginFrame();
        for (int i = 0; i < items.Count; i++) Draw(items[i], space);
    }

    void Draw(UIDrawItem item, WindowSpace space)
    {
        var g = item.Graphic;
        var c = g.color;
        float shade = 1f, alpha = item.Alpha;
        if (NearestButton(g.transform) is { } button)
        {
            if (!button.IsInteractable())
            {
                shade = DisabledShade;
                alpha *= DisabledAlpha;
            }
            else if (pressed.Holds(button)) shade = PressedShade;
        }
        var color = Bytes(c.r * shade, c.g * shade, c.b * shade, alpha);
        if (color.A == 0) return;

        switch (g)
        {
            case Text text:
                DrawText(text, color, space);
                break;
            case UiImage image:
                DrawImage(image, color, space);
                break;
        }
    }

    void DrawImage(UiImage image, Color color, WindowSpace space)
    {
        var material = MaterialOf(image);
        if (Is(material, UiMaterial.StencilOp, UiMaterial.StencilReplace))
        {
            if (!stencil.Available) return;
            stencil.BeginMask();
            images.Draw(image, null, color, space);
            stencil.EndMask();
        }
        else if (Is(material, UiMaterial.StencilComp, UiMaterial.CompareNotEqual))
        {
            if (stencil.Available)
            {
                stencil.BeginCutOut();
                images.Draw(image, null, color, space);
                stencil.EndCutOut();
            }
            else if (image.transform.parent?.gameObject.GetComponent<RectTransform>() is { } mask) images.DrawAround(image, mask.CanvasRect, color, space);
            else images.Draw(image, null, color, space);
        }
        else images.Draw(image, material, color, space);
    }

    static bool Is(UiMaterial? material, string property, float value) =>
        material is not null && material.HasProperty(property) && material.GetFloat(property) == value;

    void DrawText(Text text, Color color, WindowSpace space)
    {
        var box = TextBox.Of(text, space);
        texts.Draw(text.text, box.EmPixels, box.TopLeft, box.Size, text.alignment, color);
    }

    // Only graphics that hand out an adjusted material are asked for one each frame; the rest share theirs.
    UiMaterial? MaterialOf(Graphic g)
    {
        var type = g.GetType();
        if (!adjustsMaterial.TryGetValue(type, out bool adjusts))
        {
            var property = type.GetProperty(nameof(Graphic.MaterialForRendering));
            adjustsMaterial[type] = adjusts = property is not null && property.DeclaringType != typeof(Graphic);
        }
        return adjusts ? g.MaterialForRendering : g.material;
    }

    static Button? NearestButton(Transform? t)
    {
        for (; t is not null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Button { IsActiveAndEnabled: true } b) return b;
        }
        return null;
    }

    public void Dispose() => stencil.Dispose();

    static Color Bytes(float r, float g, float b, float a) => Rendering.LitShader.ToBytes(new EngineColor(r, g, b, a));
}
