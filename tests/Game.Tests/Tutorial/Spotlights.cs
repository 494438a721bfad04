using TowerSweep.Engine.UI;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Tutorial;

namespace TowerSweep.Game.Tests.Tutorial;

/// <summary>What a player sees of a lesson's step: one spotlight, its hole over the control, the control on show.</summary>
static class Spotlights
{
    public static void AssertOn(GameHost host, string control) => AssertOn(host, RectTransform.Of(host.Find(control)!));

    public static void AssertOn(GameHost host, RectTransform control)
    {
        var spotlight = Assert.Single(host.World.FindObjects<TutorialFader>(includeInactive: true));
        Assert.True(spotlight.gameObject.ActiveInHierarchy, "the spotlight is hidden");
        Assert.True(control.gameObject.ActiveInHierarchy, $"{control.name} is hidden under its spotlight");
        Assert.Equal(control.CanvasRect, spotlight.buttonImage!.rectTransform.CanvasRect);
    }
}
