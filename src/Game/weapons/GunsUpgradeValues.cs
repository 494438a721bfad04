namespace TowerSweep.Game.Weapons;

/// <summary>One upgrade level of a gun. A level's gun always fights with level 0; the shop shows the gun's own level.</summary>
public class GunsUpgradeValues
{
    /// <summary>Damage per shot (per pellet for a shotgun).</summary>
    public int damage;
    public int clipSize;
    /// <summary>Seconds.</summary>
    public float reloadTime;
    /// <summary>Shots per second.</summary>
    public float bulletPerSec;
    /// <summary>Spread in degrees either side of the aim.</summary>
    public float dipersion;
    /// <summary>Most spare rounds the gun can carry; an ammunition box tops the reserve up towards it.</summary>
    public int magzineSize;
}
