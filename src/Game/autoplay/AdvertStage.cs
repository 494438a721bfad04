namespace TowerSweep.Game.Autoplay;

/// <summary>
/// An advert on screen: waits out its countdown and closes it. When a rewarded advert cannot be had, the
/// retry dialog is given a couple of retries, then closed.
/// </summary>
public sealed class AdvertStage(Touch touch, Campaign campaign) : IAutoplayStage
{
    const string Card = "Ad Card";
    const string RetryPanel = "RV Retry Panel";
    const int RetriesPerAsk = 2;
    int retries;

    public string Name => "advert";

    public string Waiting { get; private set; } = "";

    public bool Shows() => touch.Shown(Card) || touch.Shown(RetryPanel);

    public void Act()
    {
        if (touch.Shown(Card))
        {
            Waiting = "the advert's countdown and its close button";
            if (touch.Tap("Close Ad Button"))
            {
                campaign.Adverts++;
                retries = 0;
            }
            return;
        }
        Waiting = "an advert to load";
        if (retries < RetriesPerAsk && touch.Tap("Retry Button")) retries++;
        else if (retries >= RetriesPerAsk && touch.Tap("Close Retry Button")) retries = 0;
    }
}
