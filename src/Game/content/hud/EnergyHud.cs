using TowerSweep.Engine;
using TowerSweep.Game.Core;
using TowerSweep.Game.Progress;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Hud;

/// <summary>
/// The floor display's energy: the bolt, the bar and the "3 / 5" counter, drawn from what is stored until
/// the energy manager takes them over. The counter carries the tag the manager looks for when it was
/// not handed one.
/// </summary>
public static class EnergyHud
{
    static readonly Color Energy = new(0.35f, 0.8f, 1f);

    public static void Build(FloorHud hud, Transform root)
    {
        var energy = Panel("Energy Total", root, TopRight, new Vector2(-640f, -56f), new Vector2(310f, 68f));
        Picture("Energy Icon", energy.transform, "icon.energy", Centre, new Vector2(-122f, 0f), new Vector2(50f));
        int stored = Math.Clamp(PrefsManager.TotalEnergyToPlay, 0, EnergyManager.MaxEnergy);
        hud.energyFiller = Bar("Energy Filler", energy.transform, new Vector2(-30f, 0f), new Vector2(110f, 22f), Energy);
        hud.energyFiller.fillAmount = stored / (float)EnergyManager.MaxEnergy;
        hud.totalEnergyTxt = Label("Energy Text", energy.transform, EnergyManager.CounterText(stored), 34, new Vector2(88f, 0f), new Vector2(110f, 56f));
        hud.totalEnergyTxt.gameObject.tag = GameTags.EnergybarTxt;
    }
}
