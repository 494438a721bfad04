namespace TowerSweep.Desktop.Input;

/// <summary>
/// One frame's presses (true) and lifts (false) of a mouse button, in the order they happened. Should
/// a frame bring more than it holds, the newest replaces the last kept, so the button ends as it really is.
/// </summary>
internal sealed class ButtonEdges
{
    public const int Capacity = 16;

    readonly bool[] edges = new bool[Capacity];

    public int Count { get; private set; }

    public bool this[int index] => edges[index];

    public void Add(bool press)
    {
        if (Count < Capacity) edges[Count++] = press;
        else edges[Capacity - 1] = press;
    }

    public void Clear() => Count = 0;
}
