/*
 * Takes a player who is back from a floor through the shop lesson: open the guns, select gun 1,
 * buy it, equip it. Stored sets the preferences that decide whether the lesson is due, and
 * BackFromAFloor opens the menu with them in place. The tests then tap each control and check the
 * spotlight, the hint and the saved flags. Two flags matter for the order: GunFirstTimeBought is
 * set by buying, GunBoughtForTutorial by equipping at the end. Most steps need a short run of the
 * host before the next spotlight can be expected.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Tutorial;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Tests.Content;
using TowerSweep.Game.Tests.Map;
using TowerSweep.Game.Tests.Weapons;
using TowerSweep.Game.Tutorial;
using TowerSweep.Game.Weapons;

namespace TowerSweep.Game.Tests.Tutorial;

public class ShopTutorialTests
{
    /// <summary>
    /// Looked up at each use, so it must be read after the catalogue is loaded, as Stored does
    /// inside the Menu.Open callback.
    /// </summary>
    static GunsData TutorialGun => GunsCatalogue.Gun(1)!;

    /// <summary>The main menu opened on the way back from a floor, before anything was bought.</summary>
    static GameHost BackFromAFloor(int cashOverPrice, int boughtBefore = 0, int comingFromGameplay = 1) =>
        Menu.Open(() => Stored(cashOverPrice, boughtBefore, comingFromGameplay));

    // The price is read once the game has loaded its guns, so a test run on its own finds them too.
    static void Stored(int cashOverPrice, int boughtBefore = 0, int comingFromGameplay = 1)
    {
        // Cash is given relative to the price: 0 is just enough, -1 is one short, 100 leaves some
        // over. The tests therefore hold when the price changes.
        int cash = TutorialGun.gunPrice + cashOverPrice;
        PrefsManager.GunBoughtForTutorial = 0;
        PrefsManager.GunFirstTimeBought = boughtBefore;
        PrefsManager.IsUserComingFromGamePlay = comingFromGameplay;
        PrefsManager.PlayerTotalCash = cash;
    }

    static TutorialFader? Spotlight(GameHost host) => host.FindObject<TutorialFader>();

    // Where a player taps: on the gun's picture, the spotlight's hole, which lets the tap through to the entry.
    static void TapTheTutorialGun(GameHost host)
    {
        // Entry 1 of the shop list is the one that shows TutorialGun, which is gun 1 of the
        // catalogue.
        var picture = host.Ui().clone[1].GetComponent<GunsSelectionUIInfo>()!.gunImage!.rectTransform;
        var at = picture.LocalToCanvas(picture.rect.center);
        host.PointerDown(at);
        host.PointerUp(at);
        host.Step();
    }

    static string ShopHint(GameHost host) => host.Text(MenuTutorial.ShopHintTextName);

    /// <summary>
    /// The first row meets all the conditions with exactly the price in hand. Each other row breaks
    /// one of them: a gun bought before, one coin too few, or not coming from a floor.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, true)]
    [InlineData(1, 1, 0, false)]
    [InlineData(0, 1, -1, false)]
    [InlineData(0, 0, 0, false)]
    public void Only_a_player_back_from_a_floor_who_never_bought_a_gun_and_can_afford_the_tutorial_gun_is_shown_the_shop(int boughtBefore, int comingFromGameplay, int cashOverPrice, bool shown)
    {
        using var host = BackFromAFloor(cashOverPrice, boughtBefore, comingFromGameplay);

        Assert.Equal(shown, Spotlight(host) is not null);
        Assert.Equal(shown, host.Find(MenuTutorial.GunsHintName) is not null);
    }

    [Fact]
    public void The_shop_tutorial_walks_through_selecting_buying_and_equipping_the_tutorial_gun()
    {
        using var host = BackFromAFloor(100);
        string name = TutorialGun.gunName;

        host.Tap("Guns Button");
        // The spotlight on the guns button goes with the tap, and the one on the gun's picture
        // must be up 0.1 later.
        Assert.Null(Spotlight(host));
        host.Run(0.1);
        var onPicture = Spotlight(host)!;
        Assert.Equal(TutorialGun.gunImage, onPicture.buttonImage!.sprite);
        host.Run(0.1);
        var entries = host.Ui().clone.Select(c => c.GetComponent<GunsSelectionUIInfo>()!.gunBgButton!.gameObject.GetComponent<RectTransform>()!.CanvasRect).ToList();
        var handAt = onPicture.handTransform!.CanvasRect.center;
        // Collects the index of each entry whose rectangle holds the centre of the hand. The
        // result must be exactly [1], so a hand between entries, or over two at once, fails.
        Assert.Equal([1], Enumerable.Range(0, entries.Count).Where(i => entries[i].Contains(handAt)));
        Assert.Equal("Tap on " + name + " to select it", ShopHint(host));

        TapTheTutorialGun(host);
        var onBuy = Spotlight(host)!;
        Assert.Equal("Tap to buy " + name, ShopHint(host));
        Assert.Equal(new Vector3(1f, -1f, 0f), onBuy.handTransform!.transform.LocalScale);
        Assert.Equal(new Vector2(0f, 250f), host.Find(MenuTutorial.ShopHintName)!.GetComponent<RectTransform>()!.anchoredPosition);

        host.Tap("Buy Button");
        host.Run(0.2);
        var onEquip = Spotlight(host)!;
        Assert.Equal("Tap to equip " + name, ShopHint(host));
        Assert.Equal(new Vector3(1f, -1f, 0f), onEquip.handTransform!.transform.LocalScale);
        // Buying alone leaves the lesson unfinished; the flag turns to 1 when the gun is equipped.
        Assert.Equal(0, PrefsManager.GunBoughtForTutorial);

        host.Tap("Equip Button");
        Assert.Equal(1, PrefsManager.GunBoughtForTutorial);
        Assert.Equal(name, PrefsManager.selectedgun);
        Assert.Null(Spotlight(host));
        Assert.Null(host.Find(MenuTutorial.ShopHintName));
        Assert.Empty(host.Errors());
    }

    /// <summary>
    /// The number says how many steps are done before Back is requested: 0 stops on the guns
    /// button, 3 on the equip button.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Escape_at_any_step_leaves_the_spotlight_on_its_control_and_the_lesson_goes_on(int stepsDone)
    {
        using var host = Menu.Open(() => Stored(100));
        // steps[i] is the tap that completes step i, and targets[i] is the control its spotlight
        // must lie on, so the two arrays have to keep the same order and length.
        var steps = new Action[]
        {
            () => { host.Tap("Guns Button"); host.Run(0.2); },
            () => TapTheTutorialGun(host),
            () => { host.Tap("Buy Button"); host.Run(0.2); },
            () => host.Tap("Equip Button"),
        };
        // Functions, not values, because each control is looked up when its step comes and the
        // shop's entries belong to a screen opened by step 0.
        var targets = new Func<RectTransform>[]
        {
            () => RectTransform.Of(host.Find("Guns Button")!),
            () => host.Ui().clone[1].GetComponent<GunsSelectionUIInfo>()!.gunImage!.rectTransform,
            () => RectTransform.Of(host.Find("Buy Button")!),
            () => RectTransform.Of(host.Find("Equip Button")!),
        };
        for (int i = 0; i < stepsDone; i++) steps[i]();
        host.Run(0.2);

        InputEvents.RequestBack();
        host.Step();
        host.Run(0.5);

        // Picks up where the first loop stopped. With stepsDone at 2, the guns and the picture are
        // tapped before Back, and Buy and Equip are checked and tapped here.
        for (int i = stepsDone; i < steps.Length; i++)
        {
            Spotlights.AssertOn(host, targets[i]());
            steps[i]();
        }
        Assert.Equal(1, PrefsManager.GunBoughtForTutorial);
        Assert.Equal(TutorialGun.gunName, PrefsManager.selectedgun);
        Assert.Null(Spotlight(host));
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void Every_shop_step_s_hand_and_hint_are_whole_on_the_screen()
    {
        using var host = BackFromAFloor(100);
        // The hand is required at each step, but the hint is checked if the shop hint exists. The
        // guns step shows a hint under another name, GunsHintName.
        void AssertStepOnScreen(string step)
        {
            OnScreen.AssertWhole(host, Spotlight(host)!.handTransform!, step + ": the hand");
            if (host.Find(MenuTutorial.ShopHintName) is { } hint) OnScreen.AssertWhole(host, RectTransform.Of(hint), step + ": the hint");
        }

        AssertStepOnScreen("guns");
        host.Tap("Guns Button");
        host.Run(0.1);
        AssertStepOnScreen("select");
        TapTheTutorialGun(host);
        AssertStepOnScreen("buy");
        host.Tap("Buy Button");
        host.Run(0.2);
        AssertStepOnScreen("equip");
    }

    [Fact]
    public void A_gun_bought_part_way_keeps_the_shop_tutorial_from_coming_back()
    {
        using var host = BackFromAFloor(100);
        host.Tap("Guns Button");
        host.Run(0.1);
        TapTheTutorialGun(host);
        host.Tap("Buy Button");
        // This flag is what rules the lesson out after the reload, although GunBoughtForTutorial
        // is still 0 at the end.
        Assert.Equal(1, PrefsManager.GunFirstTimeBought);

        host.World.LoadNow(BuildIndex.MainMenu);
        host.Run(0.5);

        Assert.Null(Spotlight(host));
        Assert.Equal(0, PrefsManager.GunBoughtForTutorial);
    }

    [Fact]
    public void A_shop_without_its_buy_button_is_named_once_in_the_log_and_the_guns_button_simply_opens_the_shop()
    {
        using var host = Menu.Open();
        Stored(100);
        // The reload makes the menu look at the preferences just stored. The button is then taken
        // away before any time is run, so the lesson finds it missing when it comes to start.
        host.World.LoadNow(BuildIndex.MainMenu);
        host.FindObject<TutorialManager>()!.buyBtn = null;
        host.Run(0.5);

        Assert.Single(host.Log, l => l.Contains("tutorial") && l.Contains("buy button"));
        Assert.Null(Spotlight(host));
        // The tap must not bring up the lesson's second step either: the shop opens and no
        // spotlight follows.
        host.Tap("Guns Button");
        host.Run(0.2);
        Assert.Null(Spotlight(host));
        Assert.NotNull(host.Ui());
    }
}
