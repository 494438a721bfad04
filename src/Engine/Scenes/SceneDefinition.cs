namespace TowerSweep.Engine;

/// <summary>
/// How a scene is built: a named list of steps. A synchronous load runs them all at once;
/// an asynchronous one spreads them over frames, so its progress is real.
/// </summary>
public abstract class SceneDefinition
{
    public abstract string Name { get; }

    /// <summary>Adds the build steps, in order, to <paramref name="steps"/>.</summary>
    public abstract void Describe(List<Action> steps);
}
