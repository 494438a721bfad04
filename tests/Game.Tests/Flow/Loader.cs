using TowerSweep.Engine.UI;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Game.Tests.Flow;

/// <summary>The surviving scene loader of a run and the screens it draws.</summary>
static class Loader
{
    public static FadeLoadScene Current => FadeLoadScene.Instance ?? throw new InvalidOperationException("no scene loader in the loaded scenes");

    public static CanvasGroup FadeScreen => Current.fadeScreen!;

    public static Image LoadingScreen => Current.loadingScreen!;

    /// <summary>Counts the ends of fade loads heard from now on.</summary>
    public static Func<int> CountCompletions()
    {
        int heard = 0;
        FadeLoadScene.OnFadeLoadCompleted += () => heard++;
        return () => heard;
    }

    public static bool RunUntilSwitched(this GameHost host, double timeoutSeconds = 5)
    {
        var before = host.World.ActiveScene;
        return host.RunUntil(() => !ReferenceEquals(host.World.ActiveScene, before), timeoutSeconds);
    }
}
