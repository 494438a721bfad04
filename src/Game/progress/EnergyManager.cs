using System.Globalization;
using TowerSweep.Engine;
using TowerSweep.Engine.Tweening;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Progress;

/// <summary>
/// The energy pool: one unit is spent to start or restart a floor. The scene in view hands over its
/// bar and counter; <see cref="OnEnergyUIUpdate"/> asks for them to be redrawn after a change.
/// </summary>
public class EnergyManager : Component
{
    const float DeductFlightSeconds = 0.5f;

    public static EnergyManager? Instance { get; private set; }

    public Image? energyFiller;
    public Text? energyAmountTxt;

    public event Action? OnEnergyUIUpdate;

    public override void Awake()
    {
        if (Instance is null || Instance.IsDestroyed) Instance = this;
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Raised by whoever changed the stored count from outside.</summary>
    public void RaiseEnergyUIUpdate() => OnEnergyUIUpdate?.Invoke();

    /// <summary>Takes one unit (never below 0), restarts the refill wait and flies the minus-one marker.</summary>
    public void DeductEnergy(GameObject? energyDeduct, GameObject? energyDeductTweenPos)
    {
        int count = PrefsManager.TotalEnergyToPlay;
        PrefsManager.TotalEnergyToPlay = count > 0 ? count - 1 : 0;
        RaiseEnergyUIUpdate();
        PrefsManager.EnergyStatusUpdateTime = LocalClock.Now.ToString("G", CultureInfo.CurrentCulture);
        if (energyDeduct is null || energyDeductTweenPos is null) return;
        energyDeduct.SetActive(true);
        energyDeduct.transform.MoveTo(energyDeductTweenPos.transform.Position, DeductFlightSeconds)
            .SetEase(Ease.OutQuad)
            .SetUpdate(true)
            .OnComplete(() => energyDeduct.SetActive(false));
    }
}
