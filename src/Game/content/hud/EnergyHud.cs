using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Core;
using TowerSweep.Game.Progress;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Hud;

/// <summary>
/// The floor display's energy: the bolt, the bar and the "3 / 5" counter, drawn from what is stored until
/// the energy manager takes them over (the counter carries the tag the manager looks for when it was not
/// handed one); and a bar and counter of the not-enough-energy panel, the manager's while the panel shows.
/// </summary>
public static class EnergyHud
{
    static readonly Color Energy = new(0.35f, 0.8f, 1f);
    /// <summary>Where the energy box sits under the experience box; the minus-one marker flies to its bolt.</summary>
    public static readonly Vector2 TotalAt = new(-330f, -212f);
    public const float IconX = -100f;

    public static void Build(FloorHud hud, Transform root)
    {
        var energy = Panel("Energy Total", root, TopRight, TotalAt, new Vector2(270f, 68f));
        Picture("Energy Icon", energy.transform, "icon.energy", Centre, new Vector2(IconX, 0f), new Vector2(50f));
        int stored = Math.Clamp(PrefsManager.TotalEnergyToPlay, 0, EnergyManager.MaxEnergy);
        hud.energyFiller = Bar("Energy Filler", energy.transform, new Vector2(-12f, 0f), new Vector2(96f, 22f), Energy);
        hud.energyFiller.fillAmount = stored / (float)EnergyManager.MaxEnergy;
        hud.totalEnergyTxt = Label("Energy Text", energy.transform, EnergyManager.CounterText(stored), 34, new Vector2(82f, 0f), new Vector2(96f, 56f));
        hud.totalEnergyTxt.gameObject.tag = GameTags.EnergybarTxt;
    }

    public static void AddToNotEnoughEnergyPanel(FloorHud hud)
    {
        var panel = hud.notEnoughEnergyPanel.transform;
        var display = hud.notEnoughEnergyPanel.AddComponent<EnergyDisplay>();
        display.energyFiller = Bar("Panel Energy Filler", panel, new Vector2(-60f, -35f), new Vector2(360f, 30f), Energy);
        display.energyAmountTxt = Label("Panel Energy Text", panel, EnergyManager.CounterText(0), 34, new Vector2(200f, -35f), new Vector2(130f, 50f), alignment: TextAlignment.Left);
    }
}
