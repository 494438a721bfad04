using TowerSweep.Game.Core;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Tests.Reliability;

/// <summary>
/// The way around the game the reliability runs take, through the game's own loader with the requests its
/// buttons make: to the map, into a floor, a floor fought by the scripted player to its outcome.
/// </summary>
static class Campaign
{
    /// <summary>Long enough for a screen's opening slides and fades to settle before it is counted.</summary>
    public const double SettleSeconds = 2;

    /// <summary>The map's request from anywhere (the pause panel's and outcome screen's menu request); false when it never arrives.</summary>
    public static bool ToMap(GameHost host) => Load(host, BuildIndex.MainMenu, () => Loader().LoadLevel(true, false, false, 2));

    /// <summary>The area panel's PLAY for the floor: the floor's scene, by the panel's request.</summary>
    public static bool ToFloor(GameHost host, int floor) => Load(host, floor + 1, () => Loader().LoadLevel(false, false, false, floor));

    /// <summary>The hub, by the map's back request.</summary>
    public static bool ToHub(GameHost host) => Load(host, BuildIndex.Hub, () => Loader().LoadLevel(false, false, false, -1));

    /// <summary>The pause panel's restart: the same floor again.</summary>
    public static bool Restart(GameHost host) => Load(host, host.ActiveScene, () => Loader().LoadLevel(false, true, false, 2));

    /// <summary>The scripted player fights the floor until its outcome screen, or gives up after the seconds.</summary>
    public static bool FightFloor(GameHost host, double seconds = 240)
    {
        host.Run(5.5);
        var game = GameManager.Instance;
        if (game?.levelProgressStatusPanel is not { } outcome) return false;
        return new ScriptedPlayer(host).PlayUntil(() => outcome.ActiveSelf, seconds);
    }

    static bool Load(GameHost host, int target, Action request)
    {
        var before = host.World.ActiveScene;
        request();
        return host.RunUntil(() => !ReferenceEquals(host.World.ActiveScene, before) && host.ActiveScene == target, timeoutSeconds: 10)
            && host.RunUntil(() => Loader().loadingScreen is not { } l || !l.gameObject.ActiveInHierarchy, timeoutSeconds: 5);
    }

    static FadeLoadScene Loader() => FadeLoadScene.Instance ?? throw new InvalidOperationException("no scene loader in the loaded scenes");
}
