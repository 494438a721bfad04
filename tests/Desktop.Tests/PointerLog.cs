using System.Numerics;
using TowerSweep.Desktop.Input;

namespace TowerSweep.Desktop.Tests;

/// <summary>Writes down what reaches it as "down|drag|up pointer x", in order.</summary>
sealed class PointerLog : IPointerSink
{
    public readonly List<string> Events = new();
    public void Down(int pointer, Vector2 at) => Events.Add($"down {pointer} {at.X}");
    public void Drag(int pointer, Vector2 at) => Events.Add($"drag {pointer} {at.X}");
    public void Up(int pointer, Vector2 at) => Events.Add($"up {pointer} {at.X}");
}
