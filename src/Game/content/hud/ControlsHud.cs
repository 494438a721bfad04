using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Session;
using TowerSweep.Kit.Player;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Hud;

/// <summary>
/// The player's controls on screen. <see cref="Place"/> puts the level's set in the scene with one call:
/// the floating movement joystick on the left part of the screen and the camera drag area on the right
/// (both in one joystick panel), the crosshair at the centre, the reload hint, progress pie, text and
/// button, and the red edge flash for hits; it gives the player its aim, shot effects and aim events,
/// and hands the reload objects, the joystick panel and the reload button to the scene's GameManager.
/// <see cref="PlaceWalking"/> puts only the joystick panel (the hub).
/// </summary>
public static class ControlsHud
{
    public const string JoystickBaseSprite = "joystick.base";
    public const string JoystickKnobSprite = "joystick.knob";
    public const string CrosshairSprite = "crosshair";
    public const string ReloadRingSprite = "ring";
    public const string ReloadIconSprite = "icon.reload";
    public const string ButtonSprite = "button";
    public const string EdgeFlashSprite = "vignette";
    public const int SortingOrder = 10;

    /// <summary>Where the ring rests (from the bottom-left corner) and its size, in canvas units.</summary>
    public static readonly Vector2 JoystickHome = new(320f, 300f);
    public const float JoystickBaseSize = 300f;
    public const float JoystickKnobSize = 140f;

    /// <summary>
    /// The reload ring and its words sit right of the crosshair, not on it: a fight goes on under the
    /// crosshair while the gun reloads.
    /// </summary>
    public static readonly Vector2 ReloadRingAt = new(150f, 0f);
    const float ReloadRingSize = 100f;
    const float ReloadTextWidth = 300f;
    static readonly Vector2 ReloadTextAt = ReloadRingAt + new Vector2(ReloadRingSize / 2f + 20f + ReloadTextWidth / 2f, 0f);

    static readonly Color Panel = new(0.05f, 0.06f, 0.09f, 0.75f);

    /// <summary>
    /// The level's controls for this player, turning this camera rig. Pass the scene's game manager when
    /// building a scene (it cannot be looked up until the scene is loaded); otherwise the current one is used.
    /// </summary>
    public static ControlsHudParts Place(GameObject player, ThirdPersonCamera cameraRig, GameManager? game = null)
    {
        using (World.Require().BeginBuild())
        {
            var canvas = NewCanvas();
            var flash = Stretch("Hit Flash", canvas.transform).gameObject.AddComponent<Image>();
            flash.sprite = EdgeFlashSprite;
            flash.color = new Color(0.9f, 0.05f, 0.05f, 0f);
            flash.raycastTarget = false;
            var damageFlash = flash.gameObject.AddComponent<DamageFlash>();
            damageFlash.image = flash;

            var (panel, joystick, look) = JoystickPanel(canvas.transform, cameraRig);
            var aim = Aim(player, cameraRig);

            var crosshair = Picture("Crosshair", canvas.transform, CrosshairSprite, Centre, Vector2.Zero, new Vector2(84f), Color.white);
            var view = crosshair.gameObject.AddComponent<CrosshairView>();
            view.aim = aim;
            view.image = crosshair;

            var hint = ReloadWords("Reload Now Text", canvas.transform, "RELOAD NOW", Gold);
            var ring = Picture("Reloading Process", canvas.transform, ReloadRingSprite, Centre, ReloadRingAt, new Vector2(ReloadRingSize), Gold);
            ring.fillMethod = FillMethod.Radial360;
            ring.fillOrigin = FillOrigin.Top;
            ring.fillAmount = 0f;
            var progress = ring.gameObject.AddComponent<ReloadProgressView>();
            progress.aim = aim;
            progress.image = ring;
            var reloadingText = ReloadWords("Reloading Text", canvas.transform, "RELOADING", Color.white);
            var button = ReloadButton(canvas.transform, aim);
            panel.GetComponent<JoystickSideMirror>()!.mirrored.Add(button.GetComponent<RectTransform>()!);
            foreach (var hidden in new[] { hint.gameObject, ring.gameObject, reloadingText.gameObject }) hidden.SetActive(false);

            aim.AimImageGO = crosshair.gameObject;
            aim.reloadNowTxtGO = hint.gameObject;
            aim.reloadingProcessImgGo = ring.gameObject;
            aim.reloadingTxtGO = reloadingText.gameObject;
            if ((game ?? GameManager.Instance) is { } gm)
            {
                gm.reloadingProcessGO = ring.gameObject;
                gm.reloadingTxtGO = reloadingText.gameObject;
                gm.joystickContainer = panel.gameObject;
                gm.joystickContainerCV = panel;
                gm.reloadBtn = button.gameObject;
            }
            return new ControlsHudParts(canvas, panel, joystick, look, aim, view, hint.gameObject, ring, reloadingText.gameObject, button, damageFlash);
        }
    }

    /// <summary>The joystick panel alone, for scenes where the player only walks.</summary>
    public static (CanvasGroup panel, JoyStickMovement joystick, CameraLook look) PlaceWalking(ThirdPersonCamera? cameraRig)
    {
        using (World.Require().BeginBuild()) return JoystickPanel(NewCanvas().transform, cameraRig);
    }

    static Canvas NewCanvas()
    {
        var canvas = new GameObject("Controls Canvas").AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        return canvas;
    }

    static (CanvasGroup, JoyStickMovement, CameraLook) JoystickPanel(Transform canvas, ThirdPersonCamera? cameraRig)
    {
        var panel = Stretch("Joystick Container", canvas).gameObject.AddComponent<CanvasGroup>();
        // A finger on a notch or a rounded corner would miss; the joystick and the camera's half keep clear of them.
        panel.gameObject.AddComponent<SafeAreaPanel>();

        var area = TouchArea("Joystick Panel", panel.transform, Vector2.Zero, new Vector2(0.5f, 1f));
        var home = Rect("Joystick Home", area.transform, Vector2.Zero, JoystickHome, Vector2.One);
        var ring = Picture("Joystick Base", area.transform, JoystickBaseSprite, Vector2.Zero, JoystickHome, new Vector2(JoystickBaseSize), new Color(1f, 1f, 1f, 0.6f));
        var knob = Picture("Joystick Knob", ring.transform, JoystickKnobSprite, Centre, Vector2.Zero, new Vector2(JoystickKnobSize), new Color(1f, 1f, 1f, 0.9f));
        var joystick = area.gameObject.AddComponent<JoyStickMovement>();
        joystick.containerRect = ring.rectTransform;
        joystick.handletransform = knob.transform;
        joystick.joyStickOriginalTransform = home;

        var look = TouchArea("Camera Drag Area", panel.transform, new Vector2(0.5f, 0f), Vector2.One).gameObject.AddComponent<CameraLook>();
        look.cameraRig = cameraRig;
        panel.gameObject.AddComponent<JoystickSideMirror>().mirrored.AddRange([area, home, ring.rectTransform, look.GetComponent<RectTransform>()!]);
        return (panel, joystick, look);
    }

    static PlayerAim Aim(GameObject player, ThirdPersonCamera cameraRig)
    {
        // The player steers the view by hand. Swinging behind the character would also chase its turn
        // toward the target, and from the shoulder offset that walks the aim ray off the target.
        cameraRig.autoBehindTarget = false;
        var input = player.GetComponent<ShooterInput>();
        var aim = player.GetComponent<PlayerAim>() ?? player.AddComponent<PlayerAim>();
        aim.camPos = cameraRig.targetCamera is { } view ? view.transform : cameraRig.transform;
        aim.shooterInput = input;
        (player.GetComponent<AimAnimationEvent>() ?? player.AddComponent<AimAnimationEvent>()).shooterInput = input;
        if (player.GetComponent<ShotEffects>() is null) player.AddComponent<ShotEffects>();
        // The aim decides when to reload; the kit would start one on every empty pull of the trigger.
        if (player.GetComponent<ShooterManager>() is { } shooter) shooter.autoReload = false;
        return aim;
    }

    // On a dark pill: beside the crosshair the words may stand over a pale wall.
    static Image ReloadWords(string name, Transform canvas, string words, Color color)
    {
        var pill = Picture(name, canvas, ButtonSprite, Centre, ReloadTextAt, new Vector2(ReloadTextWidth, 64f), Panel);
        Label("Label", pill.transform, words, 40, Vector2.Zero, new Vector2(ReloadTextWidth - 30f, 60f), color);
        return pill;
    }

    static Button ReloadButton(Transform canvas, PlayerAim aim)
    {
        var back = Picture("Reload Button", canvas, ButtonSprite, BottomRight, new Vector2(-230f, 300f), new Vector2(190f), Panel);
        back.raycastTarget = true;
        var button = back.gameObject.AddComponent<Button>();
        button.onClick.AddPersistentListener(aim.ReloadWeapon);
        Picture("Reload Icon", back.transform, ReloadIconSprite, Centre, Vector2.Zero, new Vector2(110f), Color.white).raycastTarget = false;
        return button;
    }

    // A clear picture that takes the finger over its whole part of the screen.
    static RectTransform TouchArea(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax)
    {
        var rt = Area(name, parent, anchorMin, anchorMax);
        rt.gameObject.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0f);
        return rt;
    }
}
