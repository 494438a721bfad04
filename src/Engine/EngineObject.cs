namespace TowerSweep.Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null,
/// so "is it still there" tests in game code read naturally.
/// </summary>
public abstract class EngineObject
{
    internal bool destroyed;

    public abstract string Name { get; set; }

    public bool IsDestroyed => destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.destroyed;
        bool bNull = b is null || b.destroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.destroyed;

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && destroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => Name;

    /// <summary>Marks the object or component for destruction at the end of the frame.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (target is null || target.destroyed) return;
        World.Require().Lifecycle.Destroy(target, delaySeconds);
    }

    public static void DontDestroyOnLoad(GameObject target) => World.Require().Scenes.DontDestroyOnLoad(target);
}
