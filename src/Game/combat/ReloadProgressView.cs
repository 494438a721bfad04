using TowerSweep.Engine;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Combat;

/// <summary>The reload progress picture: a pie that fills as the player's reload runs.</summary>
public class ReloadProgressView : Component
{
    public PlayerAim? aim;
    public Image? image;

    public override void Awake() => image ??= GetComponent<Image>();

    public override void Update()
    {
        if (image != null && aim != null) image.fillAmount = aim.ReloadProgress;
    }
}
