using TowerSweep.Engine.UI;

namespace TowerSweep.Desktop.Input;

/// <summary>
/// Turns the fingers seen each frame into presses, moves and lifts. Each finger keeps the pointer it
/// landed with until it lifts, whatever order the system lists fingers in; pointer 0 stays the mouse's,
/// so fingers take 1 and up, and fingers beyond the UI's pointers are ignored.
/// </summary>
internal sealed class TouchTracker
{
    const int Free = -1;

    readonly int[] fingerOf = new int[UISystem.MaxPointers];
    readonly Vector2[] last = new Vector2[UISystem.MaxPointers];
    readonly bool[] present = new bool[UISystem.MaxPointers];

    public TouchTracker() => Array.Fill(fingerOf, Free);

    public bool AnyDown
    {
        get
        {
            for (int p = 1; p < fingerOf.Length; p++)
                if (fingerOf[p] != Free) return true;
            return false;
        }
    }

    public void Update(ReadOnlySpan<Touch> touches, IPointerSink sink)
    {
        Array.Clear(present);
        foreach (var touch in touches)
        {
            int pointer = PointerOf(touch.Id);
            if (pointer == Free)
            {
                pointer = FreePointer();
                if (pointer == Free) continue;
                fingerOf[pointer] = touch.Id;
                sink.Down(pointer, touch.At);
            }
            else if (touch.At != last[pointer]) sink.Drag(pointer, touch.At);
            last[pointer] = touch.At;
            present[pointer] = true;
        }
        for (int p = 1; p < fingerOf.Length; p++)
        {
            if (fingerOf[p] == Free || present[p]) continue;
            fingerOf[p] = Free;
            sink.Up(p, last[p]);
        }
    }

    int PointerOf(int finger)
    {
        for (int p = 1; p < fingerOf.Length; p++)
            if (fingerOf[p] == finger) return p;
        return Free;
    }

    int FreePointer()
    {
        for (int p = 1; p < fingerOf.Length; p++)
            if (fingerOf[p] == Free) return p;
        return Free;
    }
}
