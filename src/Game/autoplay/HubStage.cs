using TowerSweep.Game.Content.Scenes;
using TowerSweep.Game.Core;

namespace TowerSweep.Game.Autoplay;

/// <summary>The start scene: on to the map.</summary>
public sealed class HubStage(Touch touch) : IAutoplayStage
{
    public string Name => "hub";

    public string Waiting => "the way to the map";

    public bool Shows() => touch.World.ActiveScene.buildIndex == BuildIndex.Hub;

    public void Act() => touch.Tap(HubScene.MapButtonName);
}
