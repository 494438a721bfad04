namespace TowerSweep.Engine;

/// <summary>Points of the frame where engine subsystems run, in frame order.</summary>
public enum FrameStage
{
    /// <summary>Pointer events reach the UI and the hardware's requests the game, before any Start or Update.</summary>
    Input,
    /// <summary>Once per fixed step, after FixedUpdate: bodies, then trigger enter / exit.</summary>
    Physics,
    /// <summary>After delayed calls: animator transitions, events and IK.</summary>
    Animation,
    /// <summary>After LateUpdate.</summary>
    Tweens,
    /// <summary>The window draws here; headless, visibility checks run here.</summary>
    Draw,
    /// <summary>After deferred destroys: asynchronous instantiations complete.</summary>
    Completions,
    /// <summary>Last: preferences reach the disk.</summary>
    Flush,
}
