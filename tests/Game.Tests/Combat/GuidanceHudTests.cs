using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Tests.Content;
using TowerSweep.Kit;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Tests.Combat;

public class GuidanceHudTests
{
    /// <summary>The shooter stands 8 m from the camera at a bearing (clockwise from straight ahead); only ahead is it in view.</summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(90f, true)]
    [InlineData(180f, true)]
    public void A_hit_draws_a_red_arc_towards_the_shooter_and_an_unseen_shooter_is_marked_at_the_edge_for_a_few_seconds(float bearing, bool marked)
    {
        using var host = Floors.Start(3);
        host.Run(Floors.IntroSeconds);
        // Still, and long enough for the shots of the opening seconds to have faded from the display.
        foreach (var ai in host.FindObjects<AIController>()) ai.StopAI();
        host.Run(4);
        var player = host.FindWithTag(KitTags.Player)!;
        var health = player.GetComponent<Health>()!;
        health.maxHealth = 100_000;
        var view = Camera.main!.transform;
        var way = Vector3.Transform(Vector3.Normalize(view.Forward with { Y = 0f }), MathX.Euler(0f, bearing, 0f));
        var shooter = host.FindAllWithTag(KitTags.Enemy)[0];
        shooter.GetComponent<Health>()!.isImmortal = true;
        shooter.transform.Position = (view.Position + way * 8f) with { Y = player.transform.Position.Y };

        health.TakeDamage(new Damage(1f, shooter, player.transform.Position + Vector3.UnitY, -way));
        host.Step();

        float onScreen = 90f - bearing;
        var arc = Assert.Single(Shown(host, "Hit Arc"));
        Assert.Equal(onScreen, ArcMiddle(arc), 5f);
        var markers = Shown(host, "Shooter Marker");
        Assert.Equal(marked ? 1 : 0, markers.Count);
        if (marked)
        {
            var from = markers[0].rectTransform.anchoredPosition - UISystem.For(host.World).CanvasSize / 2f;
            Assert.Equal(onScreen, MathF.Atan2(from.Y, from.X) * MathX.Rad2Deg, 20f);
        }

        host.Run(1);
        Assert.Empty(Shown(host, "Hit Arc"));
        Assert.Equal(marked ? 1 : 0, Shown(host, "Shooter Marker").Count);
        host.Run(3);
        Assert.Empty(Shown(host, "Shooter Marker"));
    }

    static List<Image> Shown(GameHost host, string prefix) =>
        host.FindObjects<Image>().Where(i => i.name.StartsWith(prefix, StringComparison.Ordinal) && i.gameObject.ActiveInHierarchy).ToList();

    // The arc fills clockwise from the top, so its middle lies half its sweep past the top, turned with the image.
    static float ArcMiddle(Image arc)
    {
        var q = arc.transform.LocalRotation;
        float turned = 2f * MathF.Atan2(q.Z, q.W) * MathX.Rad2Deg;
        float middle = 90f - 180f * arc.fillAmount + turned;
        return (middle + 540f) % 360f - 180f;
    }
}
