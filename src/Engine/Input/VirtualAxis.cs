namespace TowerSweep.Engine.Input;

/// <summary>
/// A named input value shared through <see cref="VirtualInput"/>. Everyone who holds the axis writes
/// the same value, so the last writer wins.
/// </summary>
public sealed class VirtualAxis
{
    public VirtualAxis(string name) { Name = name; }

    public string Name { get; }

    public float Value { get; set; }

    public override string ToString() => $"{Name} = {Value}";
}
