using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Tutorial;
using static TowerSweep.Game.Content.Hud.HudParts;
using UiMaterial = TowerSweep.Engine.UI.Material;

namespace TowerSweep.Game.Content.Tutorial;

/// <summary>
/// The tutorial's spotlight: laid over its target (the mask takes the target's rectangle and, through
/// <see cref="TutorialFader"/>, its picture), a dimming far larger than any screen that leaves the mask's
/// shape clear, the pointing hand on the target, a text slot, and four hint anchors round the target;
/// the last (child 6) is where the shop's hint goes, its centre on the anchor's.
/// </summary>
public static class SpotlightTemplate
{
    public const string RootName = "Tutorial Fader";
    public const string MaskName = "Spotlight Mask";
    public const string DimName = "Spotlight Dim";
    public const string HandName = "Hand";
    public const string MaskMaterialName = "UI/Spotlight Mask";
    public const float DimAlpha = 0.72f;
    const float DimReach = 12000f;
    const float HandSize = 120f;
    /// <summary>The hand's place from the target's centre: its fingertip on the control, so it stays on screen for controls at an edge.</summary>
    public static readonly Vector2 HandAt = new(60f, -15f);
    /// <summary>The picture's fingertip: at its top, a little left of its middle.</summary>
    static readonly Vector2 Fingertip = new(-0.08f * HandSize, HandSize / 2f);

    public static readonly Template Template = new(RootName, Build);

    static GameObject Build(Transform? parent)
    {
        var root = RectTransform.Create(RootName, parent);
        root.anchorMin = Vector2.Zero;
        root.anchorMax = Vector2.One;
        root.sizeDelta = Vector2.Zero;
        var fader = root.gameObject.AddComponent<TutorialFader>();

        var maskRect = Stretch(MaskName, root.transform);
        var mask = maskRect.gameObject.AddComponent<Image>();
        mask.sprite = "panel";
        mask.raycastTarget = false;
        mask.material = MaskMaterial();
        fader.buttonImage = mask;

        var dim = Rect(DimName, maskRect.transform, Centre, Vector2.Zero, new Vector2(DimReach)).gameObject.AddComponent<CutOutMaskUI>();
        dim.color = new Color(0f, 0f, 0f, DimAlpha);

        var hand = Picture(HandName, root.transform, "hand", Centre, HandAt, new Vector2(HandSize));
        fader.handTransform = hand.rectTransform;
        fader.fingertip = Fingertip;
        fader.instructionTxt = Label("Instruction Text", root.transform, "", LabelFont, new Vector2(0f, 0f), new Vector2(600f, 60f));
        Anchor("Hint Anchor Left", root.transform, new Vector2(0f, 0.5f), new Vector2(-320f, 0f));
        Anchor("Hint Anchor Right", root.transform, new Vector2(1f, 0.5f), new Vector2(320f, 0f));
        Anchor("Hint Anchor Below", root.transform, new Vector2(0.5f, 0f), new Vector2(0f, -260f));
        // From the centre of a gun's picture in the shop's list: past the list's right edge, above the gun on show.
        Anchor("Hint Anchor", root.transform, Centre, new Vector2(738f, 110f));
        return root.gameObject;
    }

    /// <summary>Marks the target's shape for the dimming and shows nothing itself.</summary>
    static UiMaterial MaskMaterial()
    {
        var material = new UiMaterial(MaskMaterialName);
        material.SetFloat(UiMaterial.StencilOp, UiMaterial.StencilReplace);
        material.SetFloat(UiMaterial.ColorMask, 0f);
        return material;
    }

    static void Anchor(string name, Transform root, Vector2 anchor, Vector2 position) => Rect(name, root, anchor, position, new Vector2(10f));
}
