using TowerSweep.Engine;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Progress;

/// <summary>
/// A bar and counter that show energy only while they are on screen, such as a panel's over the display's
/// own: shown, they are handed to the energy manager and drawn at once; hidden, the ones it had before come back.
/// </summary>
public class EnergyDisplay : Component
{
    public Image? energyFiller;
    public Text? energyAmountTxt;

    Image? previousFiller;
    Text? previousTxt;

    public override void OnEnable()
    {
        if (EnergyManager.Instance is not { } energy) return;
        (previousFiller, previousTxt) = (energy.energyFiller, energy.energyAmountTxt);
        Hand(energy, energyFiller, energyAmountTxt);
    }

    public override void OnDisable()
    {
        if (EnergyManager.Instance is not { } energy || !ReferenceEquals(energy.energyAmountTxt, energyAmountTxt)) return;
        Hand(energy, previousFiller, previousTxt);
    }

    static void Hand(EnergyManager energy, Image? filler, Text? counter)
    {
        energy.energyFiller = filler;
        energy.energyAmountTxt = counter;
        energy.SetEnergyUI();
    }
}
