namespace TowerSweep.Kit.AI;

/// <summary>
/// On a character: how many AI characters may fire at it at once. The others keep aiming and take a
/// place when one comes free, at the end of someone's burst, so a crowd fires in turns rather than
/// all together. A character without one is fired at by everyone who can.
/// </summary>
public class ShooterBudget : Component
{
    readonly List<AIController> shooters = new(8);

    public int maxShooters = 2;

    /// <summary>How many hold a place now.</summary>
    public int Shooters => shooters.Count;

    /// <summary>True when the shooter holds a place, or took a free one.</summary>
    public bool TryJoin(AIController shooter)
    {
        for (int i = shooters.Count - 1; i >= 0; i--)
        {
            var s = shooters[i];
            if (ReferenceEquals(s, shooter)) return true;
            // Someone destroyed or switched off mid-burst never said goodbye.
            if (s == null || !s.IsActiveAndEnabled) shooters.RemoveAt(i);
        }
        if (shooters.Count >= maxShooters) return false;
        shooters.Add(shooter);
        return true;
    }

    public bool Holds(AIController shooter)
    {
        foreach (var s in shooters)
            if (ReferenceEquals(s, shooter)) return true;
        return false;
    }

    public void Leave(AIController shooter)
    {
        for (int i = shooters.Count - 1; i >= 0; i--)
            if (ReferenceEquals(shooters[i], shooter)) shooters.RemoveAt(i);
    }
}
