using TowerSweep.Game.Session;

namespace TowerSweep.Game.Autoplay;

/// <summary>A floor paused (the window lost focus, say): plays on.</summary>
public sealed class PauseStage(Touch touch) : IAutoplayStage
{
    public string Name => "pause";

    public string Waiting => "the resume button";

    public bool Shows() => GameManager.Instance?.pausePanel is { ActiveInHierarchy: true };

    public void Act() => touch.Tap("Resume Button");
}
