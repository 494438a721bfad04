using TowerSweep.Engine.Cutscenes;
using TowerSweep.Engine.Physics;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Kit.Player;

/// <summary>
/// Decides each frame which characters the third-person camera fades: the target itself as the camera closes
/// on its head, and any living character on screen that stands nearer the camera than the target, where it
/// would cover the target or loom larger than it. What it decides goes to each character's
/// <see cref="CameraFade"/>; while a cutscene camera shows the scene, nothing is faded.
/// </summary>
public sealed class CameraFader
{
    /// <summary>What a character in the way still shows, so the player knows it is there.</summary>
    public const float InBetweenAlpha = 0.25f;
    /// <summary>The target is solid from this far from the camera, hidden at <see cref="HiddenDistance"/> and nearer.</summary>
    public const float SolidDistance = 1.2f;
    public const float HiddenDistance = 0.5f;
    /// <summary>How far in front of the target's depth a character must stand to count: one at its side is not in the way.</summary>
    const float DepthMargin = 0.4f;
    /// <summary>Sideways reach of the view per metre of depth: wider than any screen shows.</summary>
    const float ViewSlope = 1.2f;
    const float DefaultRadius = 0.35f;

    /// <summary>Fades for the camera <paramref name="view"/> looking at <paramref name="target"/>, whose head (the pivot) is <paramref name="distance"/> away.</summary>
    public void Fade(Transform target, Transform view, float distance)
    {
        if (CutsceneCamera.Current is { IsActiveAndEnabled: true }) return;
        var eye = MathX.Flat(view.Position);
        var forward = MathX.Flat(view.Forward);
        if (forward.LengthSquared() < 1e-6f) forward = MathX.Flat(target.Position) - eye;
        forward = Vector3.Normalize(forward);
        float targetDepth = Vector3.Dot(MathX.Flat(target.Position) - eye, forward);
        var characters = Registry<Health>.Of(World.Require()).All;
        for (int i = 0; i < characters.Count; i++)
        {
            var c = characters[i];
            if (c.transform == target)
                FadeOf(c).Request(MathX.InverseLerp(HiddenDistance, SolidDistance, distance));
            else if (!c.isDead && InTheWay(c, eye, forward, targetDepth))
                FadeOf(c).Request(InBetweenAlpha);
        }
    }

    static CameraFade FadeOf(Health character) => character.GetComponent<CameraFade>() ?? character.gameObject.AddComponent<CameraFade>();

    /// <summary>On screen and nearer than the target, measured on the floor along the view.</summary>
    static bool InTheWay(Health character, Vector3 eye, Vector3 forward, float targetDepth)
    {
        float radius = character.GetComponent<CharacterController>()?.radius ?? DefaultRadius;
        var offset = MathX.Flat(character.transform.Position) - eye;
        float depth = Vector3.Dot(offset, forward);
        if (depth < -radius || depth > targetDepth - DepthMargin) return false;
        float across = MathF.Abs(offset.X * forward.Z - offset.Z * forward.X);
        return across < MathF.Max(depth, 0f) * ViewSlope + radius;
    }
}
