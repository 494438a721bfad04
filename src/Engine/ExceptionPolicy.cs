namespace TowerSweep.Engine;

/// <summary>What the world does with an exception thrown by a component callback.</summary>
public enum ExceptionPolicy
{
    /// <summary>Log it and carry on with the frame (the shipped game).</summary>
    Log,
    /// <summary>Rethrow it out of the frame, so tests fail at the fault.</summary>
    Rethrow,
}
