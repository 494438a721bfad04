using TowerSweep.Engine.Rendering;

namespace TowerSweep.Kit.Player;

/// <summary>
/// How much of a character the third-person camera lets show: every renderer under it gets
/// <see cref="alpha"/> as its fade. A request lasts one frame, the lowest of the frame wins, and without one
/// the character eases back to solid, so nothing stays see-through once it is out of the way.
/// </summary>
public sealed class CameraFade : Component
{
    /// <summary>Seconds a full fade, in or out, takes.</summary>
    public const float FadeSeconds = 0.15f;

    float requested = 1f;

    /// <summary>1 solid, 0 hidden.</summary>
    public float alpha { get; private set; } = 1f;

    /// <summary>Asks for the character to show this much this frame.</summary>
    public void Request(float value) => requested = MathF.Min(requested, Math.Clamp(value, 0f, 1f));

    public override void LateUpdate()
    {
        float next = MathX.MoveTowards(alpha, requested, Time.unscaledDeltaTime / FadeSeconds);
        requested = 1f;
        // While see-through the tree is walked every frame, so a gun picked up meanwhile fades with the hands.
        if (next == alpha && alpha >= 1f) return;
        alpha = next;
        Apply(transform, alpha);
    }

    public override void OnDisable()
    {
        requested = alpha = 1f;
        Apply(transform, 1f);
    }

    static void Apply(Transform t, float value)
    {
        var components = t.gameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MeshRenderer r) r.fade = value;
        for (int i = 0; i < t.childCount; i++) Apply(t.GetChild(i), value);
    }
}
