namespace TowerSweep.Game.Tutorial;

public partial class TutorialManager
{
    /// <summary>The player reached the first fight's tutorial cover.</summary>
    public static event Action? OnCoverTaken;

    internal static void RaiseCoverTaken() => OnCoverTaken?.Invoke();
}
