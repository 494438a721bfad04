using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Autoplay;

/// <summary>
/// The outcome screen: a cleared floor takes its double-cash advert, then continues to the map; a lost
/// one is played again while there is energy (after several losses in a row its skip advert is taken),
/// and otherwise goes back to the map, where energy can be had.
/// </summary>
public sealed class OutcomeStage(Touch touch, Campaign campaign, int lossesBeforeSkip) : IAutoplayStage
{
    const string ClearedTitle = "FLOOR CLEARED";
    GameManager? settled;
    bool askedDouble;
    bool askedSkip;

    public string Name => "outcome";

    bool lost;

    public string Waiting => $"the outcome's buttons{(lost ? " after a loss" : "")} ({touch.Refused})";

    public bool Shows() => GameManager.Instance?.levelProgressStatusPanel is { ActiveInHierarchy: true };

    public void Act()
    {
        var game = GameManager.Instance!;
        bool cleared = game.levelStatusTitleTxt?.text == ClearedTitle;
        lost = !cleared;
        if (!ReferenceEquals(game, settled))
        {
            settled = game;
            askedDouble = askedSkip = false;
            campaign.Settle(cleared, game);
        }
        if (cleared)
        {
            if (!askedDouble && touch.Tap("Claim 2X Button")) askedDouble = true;
            else touch.Tap("Continue Button");
            return;
        }
        if (!askedSkip && campaign.LossesInARow >= lossesBeforeSkip && touch.Tap("Skip Level Button"))
        {
            askedSkip = true;
            campaign.MarkSkipped();
        }
        else if (PrefsManager.TotalEnergyToPlay > 0) touch.Tap("Restart Button");
        else touch.Tap("Continue Button");
    }
}
