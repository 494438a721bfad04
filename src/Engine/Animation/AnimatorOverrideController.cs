namespace TowerSweep.Engine.Animation;

/// <summary>
/// A controller's state machines with some clips swapped, by the name of the clip they replace
/// (a character's look, a random cheer). Swaps made while an animator runs it apply at its next update.
/// </summary>
public sealed class AnimatorOverrideController : AnimatorControllerBase
{
    readonly Dictionary<string, AnimationClip> swaps = new();
    int version;

    public AnimatorOverrideController(AnimatorControllerBase baseController) { BaseController = baseController; }

    public AnimatorControllerBase BaseController { get; }
    public override string Name => BaseController.Name;
    public override AnimatorController Definition => BaseController.Definition;
    internal override int Version => version + BaseController.Version;
    public int OverrideCount => swaps.Count;

    /// <summary>The clip playing in place of the clip named <paramref name="originalClipName"/>; null removes the swap.</summary>
    public AnimationClip? this[string originalClipName]
    {
        get => swaps.TryGetValue(originalClipName, out var c) ? c : null;
        set
        {
            if (value is null) swaps.Remove(originalClipName);
            else swaps[originalClipName] = value;
            version++;
        }
    }

    public void ClearOverrides()
    {
        swaps.Clear();
        version++;
    }

    public override AnimationClip? Resolve(AnimationClip? original)
    {
        if (original is null) return null;
        var fromBase = BaseController.Resolve(original);
        return swaps.TryGetValue(original.name, out var c) ? c : fromBase;
    }
}
