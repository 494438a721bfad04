using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Tutorial;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Map;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Tests.Map;
using TowerSweep.Game.Tutorial;
using TowerSweep.Game.Weapons;

namespace TowerSweep.Game.Tests.Tutorial;

/// <summary>
/// Each lesson's hand points at its control from just outside it, and its hint stands clear of both and of
/// what the player reads at that step, whatever the window's shape.
/// </summary>
public class HandPlacementTests
{
    // The fingertip on the control's edge: close enough to read as touching it.
    const float Touch = 12f;

    // The window's own size, a full-HD one, a squarer and a wider one: the canvas grows to the window's shape.
    public static readonly TheoryData<int, int> WindowSizes = new() { { 1280, 720 }, { 1920, 1080 }, { 1024, 768 }, { 2560, 1080 } };

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void On_the_map_the_hand_touches_area_info_and_play_and_the_hint_leaves_the_panel_s_xp_and_cash_in_view(int width, int height)
    {
        using var host = GameHost.Start(new GameHostOptions { StartScene = BuildIndex.MainMenu, ScreenSize = (width, height) });
        host.Run(0.2);
        AssertPoints(host, "Select Area Button", MenuTutorial.MapHintName);
        host.Tap("Select Area Button");
        host.Run(TutorialManager.PlayStepDelay + 0.2);
        var panel = host.FindObject<AreaDetailUI>()!;
        AssertPoints(host, "Play Button", MenuTutorial.MapHintName, panel.xpText!.rectTransform, panel.totalCashEarnedTxt!.rectTransform);
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void In_the_shop_lesson_the_hand_touches_guns_buy_and_equip_and_the_hint_leaves_the_gun_list_and_name_in_view(int width, int height)
    {
        using var host = Menu.Open(() =>
        {
            PrefsManager.GunBoughtForTutorial = 0;
            PrefsManager.GunFirstTimeBought = 0;
            PrefsManager.IsUserComingFromGamePlay = 1;
            PrefsManager.PlayerTotalCash = GunsCatalogue.Gun(1)!.gunPrice;
        }, options: new GameHostOptions { ScreenSize = (width, height) });
        AssertPoints(host, "Guns Button", MenuTutorial.GunsHintName);
        host.Tap("Guns Button");
        host.Run(0.2);
        var shop = host.FindObject<GunsSelectionUI>()!;
        var read = shop.clone.Select(RectTransform.Of).Append(shop.gunName!.rectTransform).ToArray();
        var picture = shop.clone[1].GetComponent<GunsSelectionUIInfo>()!.gunImage!.rectTransform;
        AssertHint(host, picture, MenuTutorial.ShopHintName, read);
        host.PointerDown(picture.LocalToCanvas(picture.rect.center));
        host.PointerUp(picture.LocalToCanvas(picture.rect.center));
        host.Step();
        AssertPoints(host, "Buy Button", MenuTutorial.ShopHintName, read);
        host.Tap("Buy Button");
        host.Run(0.2);
        AssertPoints(host, "Equip Button", MenuTutorial.ShopHintName, read);
    }

    static void AssertPoints(GameHost host, string control, string hintName, params RectTransform[] read)
    {
        var hand = host.FindObject<TutorialFader>()!.handTransform!;
        OnScreen.AssertWhole(host, hand, control + "'s hand");
        var at = hand.CanvasRect;
        var targetRect = RectTransform.Of(host.Find(control)!);
        var target = targetRect.CanvasRect;
        Assert.False(Covers(at, target), $"the hand at {at} covers {control} at {target}");
        AssertHint(host, targetRect, hintName, read);
        float gapX = MathF.Max(0f, MathF.Max(target.xMin - at.xMax, at.xMin - target.xMax));
        float gapY = MathF.Max(0f, MathF.Max(target.yMin - at.yMax, at.yMin - target.yMax));
        Assert.True(MathF.Max(gapX, gapY) <= Touch, $"the hand at {at} is off {control} at {target}");
    }

    // The hint whole on screen, off its control, the hand and each piece the player reads at that step.
    static void AssertHint(GameHost host, RectTransform control, string hintName, RectTransform[] read)
    {
        var hintRect = RectTransform.Of(host.Find(hintName)!);
        OnScreen.AssertWhole(host, hintRect, hintName);
        var hint = hintRect.CanvasRect;
        var hand = host.FindObject<TutorialFader>()!.handTransform!.CanvasRect;
        Assert.False(Covers(hint, control.CanvasRect), $"the hint at {hint} covers {control.gameObject.Name} at {control.CanvasRect}");
        Assert.False(Covers(hint, hand), $"the hint at {hint} covers the hand at {hand}");
        foreach (var piece in read)
            Assert.False(Covers(hint, piece.CanvasRect), $"the hint at {hint} covers {piece.gameObject.Name} at {piece.CanvasRect}");
    }

    // More than a sliver in common.
    static bool Covers(Rect a, Rect b) =>
        MathF.Min(a.xMax, b.xMax) - MathF.Max(a.xMin, b.xMin) > 1f && MathF.Min(a.yMax, b.yMax) - MathF.Max(a.yMin, b.yMin) > 1f;
}
