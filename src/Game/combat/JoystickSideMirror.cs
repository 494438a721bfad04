using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Settings;

namespace TowerSweep.Game.Combat;

/// <summary>
/// Puts the movement joystick on the side the player chose: the controls are built for the left, and for
/// the right every listed rectangle is mirrored across the screen's middle (the joystick's half, the
/// camera's half, the reload button), as soon as the setting changes or the controls show again.
/// </summary>
public class JoystickSideMirror : Component
{
    public List<RectTransform> mirrored = new();
    bool isMirrored;

    bool started;

    // The builder lists the rectangles after adding this, so the first look at the setting waits for the
    // first frame; after that, coming back into view (the pause panel closing) catches up with a change.
    public override void OnEnable()
    {
        Settings.Settings.Changed += Follow;
        if (started) Follow(Settings.Settings.Current);
    }

    public override void Start()
    {
        started = true;
        Follow(Settings.Settings.Current);
    }

    public override void OnDisable() => Settings.Settings.Changed -= Follow;

    void Follow(GameSettings settings)
    {
        bool right = settings.joystickSide == JoystickSide.Right;
        if (right == isMirrored) return;
        isMirrored = right;
        foreach (var rt in mirrored)
        {
            if (!rt) continue;
            var (min, max) = (rt.anchorMin, rt.anchorMax);
            rt.anchorMin = new Vector2(1f - max.X, min.Y);
            rt.anchorMax = new Vector2(1f - min.X, max.Y);
            rt.pivot = new Vector2(1f - rt.pivot.X, rt.pivot.Y);
            rt.anchoredPosition = new Vector2(-rt.anchoredPosition.X, rt.anchoredPosition.Y);
        }
    }
}
