using TowerSweep.Engine.Routines;

namespace TowerSweep.Engine.Assets;

/// <summary>
/// A load by address in flight or done. It completes at the completion stage of a later frame
/// (or at once through WaitForCompletion); routines can yield it. Released handles are no longer valid.
/// </summary>
public abstract class AssetHandle : CustomYieldInstruction
{
    internal readonly int requestFrame;

    private protected AssetHandle(string address)
    {
        Address = address;
        requestFrame = Time.frameCount;
    }

    public string Address { get; }
    public AssetStatus Status { get; private protected set; }
    public bool IsDone => Status != AssetStatus.None;
    /// <summary>False once released.</summary>
    public bool IsValid { get; internal set; } = true;
    /// <summary>Why the load failed, or null.</summary>
    public string? Error { get; private protected set; }
    public abstract object? ResultObject { get; }

    public override bool KeepWaiting => IsValid && !IsDone;

    internal abstract void Finish();

    public override string ToString() => $"'{Address}' ({(IsValid ? Status.ToString() : "released")})";
}
