using TowerSweep.Game.Content.Tutorial;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Autoplay;

/// <summary>
/// A floor in play: the scripted player fights it through the joystick and the camera, from cover. Each
/// loading of a floor scene (floor 1's walk in reloads it) gets a fresh player. Where the fight lesson
/// marks a cover, it goes there first, as the lesson asks.
/// </summary>
public sealed class FloorStage(Touch touch, Campaign campaign) : IAutoplayStage
{
    static readonly string LessonMark = FightTutorial.GreenZone.Name;
    GameManager? playing;
    ScriptedPlayer? bot;

    public string Name => "floor";

    public string Waiting => bot is null ? "the floor to start" : "the floor's end, heading for " + bot.Heading;

    public bool Shows() =>
        touch.World.ActiveScene.buildIndex is >= BuildIndex.FirstFloor and <= BuildIndex.LastFloor
        && GameManager.Instance is { levelProgressStatusPanel.ActiveSelf: false };

    public void Act()
    {
        var game = GameManager.Instance!;
        if (!ReferenceEquals(game, playing))
        {
            playing = game;
            bot = new ScriptedPlayer(touch.World, touch.Input, ScriptedPlayerKind.Careful);
        }
        if (campaign.Current is null) campaign.BeginFloor();
        bot!.ShownTo = touch.Shown(LessonMark) ? touch.World.Find(FightTutorial.CoverName) : null;
        bot.Act();
    }

    public void Leave() => bot?.LetGo();
}
