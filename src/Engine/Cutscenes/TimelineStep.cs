namespace TowerSweep.Engine.Cutscenes;

/// <summary>Something a timeline does over an interval of its time, in seconds.</summary>
public abstract class TimelineStep
{
    public float start;
    public float end;

    /// <summary>
    /// Applies the step to the director's time moving from <paramref name="before"/> (excluded) to
    /// <paramref name="now"/> (included); <paramref name="atEnd"/> when now is the timeline's end.
    /// </summary>
    internal abstract void Evaluate(Director director, double before, double now, bool atEnd);

    internal virtual void OnPlay(Director director, int slot) { }

    internal virtual void OnStop(Director director, int slot) { }
}
