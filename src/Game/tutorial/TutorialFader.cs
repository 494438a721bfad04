using TowerSweep.Engine;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Tutorial;

/// <summary>
/// A spotlight on one control: the screen dimmed but for a hole in the control's shape, and a pointing
/// hand. It is created as the control's child, so it takes the control's picture and place, and a moment
/// later moves to the top of its hierarchy so that nothing else of that screen draws over it.
/// </summary>
public class TutorialFader : Component
{
    public const float RemoveParentDelay = 0.1f;

    /// <summary>The mask; it takes the target's picture, so the hole has the target's shape.</summary>
    public Image? buttonImage;
    public RectTransform? handTransform;
    /// <summary>Where the spotlight goes once it leaves the target: the root of its hierarchy.</summary>
    public Transform? parentRoot;
    public Text? instructionTxt;
    /// <summary>The hand's fingertip, from the hand's centre, with the hand upright (the picture's own).</summary>
    public Vector2 fingertip;

    public override void OnEnable()
    {
        var target = transform.parent;
        if (target?.gameObject.GetComponent<Image>() is { } picture && buttonImage != null) buttonImage.sprite = picture.sprite;
        switch (target?.gameObject.Name)
        {
            case "Play Button":
                if (handTransform != null) handTransform.transform.LocalRotation = MathX.Euler(0f, 0f, -90f);
                SetPositionAnchor(-450f, 89f);
                break;
            case "GunsPanel":
                SetPositionAnchor(0f, -260f);
                break;
            case "Equip Button":
                SetPositionAnchor(0f, -310f);
                break;
        }
        parentRoot = transform.root;
        Invoke(nameof(RemoveParent), RemoveParentDelay);
    }

    public void SetPositionAnchor(float xPos, float yPos)
    {
        if (handTransform != null) handTransform.anchoredPosition = new Vector2(xPos, yPos);
    }

    /// <summary>
    /// The hand outside the control with its fingertip on the control's edge, so it never covers the
    /// control's label: beneath it pointing up where the screen has room, else above it turned to point down.
    /// </summary>
    public void PointFromOutside()
    {
        if (handTransform == null || GetComponent<RectTransform>() is not { } spot) return;
        float reach = spot.rect.height / 2f + fingertip.Y;
        bool below = spot.CanvasRect.yMin >= fingertip.Y + handTransform.rect.height / 2f;
        var scale = handTransform.transform.LocalScale;
        handTransform.transform.LocalScale = below ? new Vector3(scale.X, 1f, scale.Z) : new Vector3(scale.X, -1f, 0f);
        SetPositionAnchor(-fingertip.X, below ? -reach : reach);
    }

    /// <summary>Out from under the target, keeping its place on screen, so it draws over the whole screen.</summary>
    public void RemoveParent() => transform.SetParent(parentRoot, worldPositionStays: true);

    public void RemoveTutorialFader() => Destroy(gameObject);
}
