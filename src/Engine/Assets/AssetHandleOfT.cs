namespace TowerSweep.Engine.Assets;

/// <summary>Loads one thing; null from the resolver means the load failed, with the reason it gave.</summary>
internal delegate T? AssetResolver<T>(out string? error) where T : class;

/// <summary>A load by address with a typed result: a created instance, or a loaded template or record.</summary>
public sealed class AssetHandle<T> : AssetHandle where T : class
{
    readonly AssetResolver<T> resolve;
    Action<AssetHandle<T>>? completed;

    internal AssetHandle(string address, AssetResolver<T> resolve) : base(address) => this.resolve = resolve;

    public T? Result { get; private set; }
    public override object? ResultObject => Result;

    /// <summary>Raised once when the load completes; a handler added after that runs at once. Not raised for released handles.</summary>
    public event Action<AssetHandle<T>> Completed
    {
        add
        {
            if (IsDone && IsValid) Notify(value);
            else completed += value;
        }
        remove => completed -= value;
    }

    /// <summary>Completes the load now, on this frame, and returns its result (null when it failed).</summary>
    public T? WaitForCompletion()
    {
        Finish();
        return Result;
    }

    internal override void Finish()
    {
        if (IsDone || !IsValid) return;
        string? error;
        Exception? fault = null;
        try { Result = resolve(out error); }
        catch (Exception e)
        {
            Result = null;
            fault = e;
            error = $"loading '{Address}' failed: {e.GetType().Name}: {e.Message}";
        }
        Status = Result is null ? AssetStatus.Failed : AssetStatus.Succeeded;
        if (Result is null)
        {
            Error = error ?? $"'{Address}' gave nothing";
            if (fault is not null && World.Current is { } world) world.Fault(null, $"loading '{Address}'", fault);
            else Debug.LogError(Error);
        }
        var handlers = completed;
        completed = null;
        if (handlers is null) return;
        foreach (var h in handlers.GetInvocationList()) Notify((Action<AssetHandle<T>>)h);
    }

    void Notify(Action<AssetHandle<T>> handler)
    {
        try { handler(this); }
        catch (Exception e)
        {
            var world = World.Current;
            if (world is null) throw;
            world.Fault(null, $"completion of '{Address}'", e);
        }
    }
}
