namespace TowerSweep.Desktop.Input;

/// <summary>
/// The mouse as pointer 0. Each press and lift of the frame, in order, becomes a down or an up at the
/// mouse, so a click whose press and lift fell within one frame still reaches the UI as down then up;
/// moving while held is a drag. A press counts only over the window. A lift lost outside the window is
/// made up once the button shows up in a frame without any edges.
/// </summary>
internal sealed class MousePointer
{
    Vector2 last;

    public bool Held { get; private set; }

    public void Update(ButtonEdges edges, bool downNow, bool overWindow, Vector2 at, IPointerSink sink)
    {
        if (edges.Count == 0)
        {
            if (Held && !downNow) Lift(at, sink);
            else if (Held && at != last) Drag(at, sink);
            return;
        }
        for (int i = 0; i < edges.Count; i++)
        {
            if (edges[i] && !Held && overWindow)
            {
                Held = true;
                last = at;
                sink.Down(0, at);
            }
            else if (!edges[i] && Held) Lift(at, sink);
        }
    }

    /// <summary>Lifts the pointer where it last was, if held: a finger has taken over.</summary>
    public void LetGo(IPointerSink sink)
    {
        if (Held) Lift(last, sink);
    }

    void Drag(Vector2 at, IPointerSink sink)
    {
        last = at;
        sink.Drag(0, at);
    }

    void Lift(Vector2 at, IPointerSink sink)
    {
        Held = false;
        last = at;
        sink.Up(0, at);
    }
}
