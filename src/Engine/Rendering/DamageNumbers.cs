namespace TowerSweep.Engine.Rendering;

/// <summary>The world's floating numbers alive now, kept as they enable and disable so the window draws them without searching the scene.</summary>
public sealed class DamageNumbers
{
    readonly List<DamageNumber> active = new();

    DamageNumbers() { }

    public static DamageNumbers Of(World world) => world.Service(static _ => new DamageNumbers());

    /// <summary>In the order they appeared.</summary>
    public IReadOnlyList<DamageNumber> Active => active;

    internal void Add(DamageNumber number) => active.Add(number);

    internal void Remove(DamageNumber number) => active.Remove(number);
}
