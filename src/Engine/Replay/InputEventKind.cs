namespace TowerSweep.Engine.Replay;

/// <summary>What the host handed the game before a frame.</summary>
public enum InputEventKind
{
    /// <summary>A finger or the mouse: <see cref="InputEvent.Pointer"/>, <see cref="InputEvent.Phase"/>, at (X, Y) on the canvas.</summary>
    Pointer,
    /// <summary>A virtual axis written: <see cref="InputEvent.Name"/> gets X.</summary>
    Axis,
    /// <summary>The player asked to go back.</summary>
    Back,
    /// <summary>Play should stop for now (focus lost).</summary>
    Pause,
    /// <summary>The menu focus pushed along (X, Y).</summary>
    FocusMove,
    /// <summary>The focused button pressed.</summary>
    FocusConfirm,
    /// <summary>The screen took the size X × Y pixels.</summary>
    ScreenSize,
    /// <summary>The safe area became (X, Y, Width, Height).</summary>
    SafeArea,
    /// <summary>The network's reachability became (int)X.</summary>
    Network,
}
