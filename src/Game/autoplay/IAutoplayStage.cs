namespace TowerSweep.Game.Autoplay;

/// <summary>One screen of the game the autoplay knows how to get through.</summary>
public interface IAutoplayStage
{
    string Name { get; }

    /// <summary>True when this stage's screen is the one in front.</summary>
    bool Shows();

    /// <summary>One frame's inputs.</summary>
    void Act();

    /// <summary>What the stage is waiting for, for the message when nothing moves.</summary>
    string Waiting { get; }

    /// <summary>Seconds of waiting a player would put up with here on top of the stall time (say, for energy to refill).</summary>
    double Patience => 0;

    /// <summary>Another stage takes over: let go of what is held.</summary>
    void Leave() { }
}
