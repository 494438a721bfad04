using System.Globalization;
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Session;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Combat;

/// <summary>
/// The weapon slot's numbers: the rounds in the clip of the gun in the player's hand, and the spare rounds
/// behind them ("∞" while the reserve never runs out). The player's shooter is found through the floor's
/// game manager when none is given.
/// </summary>
public class WeaponAmmoView : Component
{
    public const string EndlessReserve = "/ ∞";

    public ShooterManager? shooter;
    public Text? clipText;
    public Text? reserveText;

    // Written only when a number changes, from texts made once per number, so a fight makes no garbage.
    readonly Dictionary<int, string> clipTexts = new();
    readonly Dictionary<int, string> reserveTexts = new();
    int shownClip = int.MinValue;
    int shownReserve = int.MinValue;

    public override void Update()
    {
        if (shooter == null) shooter = GameManager.Instance?.Player?.GetComponent<ShooterManager>();
        var weapon = shooter?.rightHandWeapon;
        int clip = weapon?.ammoCount ?? -1;
        int reserve = weapon is null ? -1 : shooter!.SpareAmmo;
        if (clip == shownClip && reserve == shownReserve) return;
        shownClip = clip;
        shownReserve = reserve;
        if (clipText != null) clipText.text = weapon is null ? "" : TextOf(clipTexts, clip, "");
        if (reserveText != null) reserveText.text = weapon is null ? "" : reserve == int.MaxValue ? EndlessReserve : TextOf(reserveTexts, reserve, "/ ");
    }

    static string TextOf(Dictionary<int, string> made, int count, string prefix)
    {
        if (!made.TryGetValue(count, out var text)) made[count] = text = prefix + count.ToString(CultureInfo.InvariantCulture);
        return text;
    }
}
