/*
 * Puts up a plain floor-picking menu as a scene with a single build step. Describe only queues
 * that step; when it runs, it makes the camera, places the flow content for the build index and
 * calls Menu, which lays out the canvas and wires each button to a FloorChooser on it. With the
 * main menu's build index, Menu also calls Shop, which links the chooser and the gun shop to each
 * other's objects.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Shop;
using TowerSweep.Game.Map;
using TowerSweep.Game.Progress;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Scenes;

/// <summary>The hub's and the main menu's place in the build list for now: the loader, the music and a <see cref="FloorChooser"/>; the menu's also opens the guns shop.</summary>
public sealed class FloorChooserScene(string name, int buildIndex) : SceneDefinition
{
    static readonly Color Backdrop = new(0.09f, 0.1f, 0.15f, 1f);

    public override string Name => name;

    public override void Describe(List<Action> steps) => steps.Add(() =>
    {
        var cam = new GameObject("Main Camera") { tag = Tags.MainCamera };
        cam.AddComponent<Camera>();
        cam.transform.Position = new Vector3(0f, 1.6f, -3f);
        FlowContent.Place(buildIndex);
        Menu(buildIndex == Core.BuildIndex.MainMenu);
    });

    static void Menu(bool withShop)
    {
        var canvas = new GameObject("Floor Chooser Canvas").AddComponent<Canvas>();
        var chooser = canvas.gameObject.AddComponent<FloorChooser>();
        var back = Stretch("Backdrop", canvas.transform).gameObject.AddComponent<Image>();
        back.sprite = "panel";
        back.color = Backdrop;
        Label("Title", canvas.transform, "TOWERSWEEP", 110, new Vector2(0f, 330f), new Vector2(1400f, 140f), Gold);
        Label("Subtitle", canvas.transform, "The news building: pick a floor", 44, new Vector2(0f, 220f), new Vector2(1400f, 70f));

        for (int i = 0; i < FloorChooser.FloorNames.Length; i++)
        {
            // Declared inside the loop so each button's handler captures its own number; capturing
            // i instead would leave them all sharing its final value.
            int floor = i + 1;
            // Rows step down by 130 for buttons 105 high, leaving gaps of 25: the first sits at
            // 80, the second at -50, the fourth at -310.
            float y = 80f - i * 130f;
            string label = $"Floor {floor}  ·  {FloorChooser.FloorNames[i]}";
            Button($"Floor {floor} Button", canvas.transform, label, Centre, new Vector2(0f, y), new Vector2(760f, 105f), () => chooser.Play(floor));
        }
        int cash = PrefsManager.PlayerTotalCash;
        // A balance of zero leaves the line out altogether.
        if (cash > 0) Label("Cash", canvas.transform, $"Cash  {cash}", 40, new Vector2(0f, -460f), new Vector2(800f, 60f), Gold);
        if (withShop) Shop(chooser, canvas);
    }

    static void Shop(FloorChooser chooser, Canvas canvas)
    {
        new GameObject("Economy Manager").AddComponent<EconomyManager>();
        // The handler is the chooser's own method, so gunsPanel and GunsSelectionUI must be filled
        // in below before a click can arrive.
        var open = Button("Shop Button", canvas.transform, "GUN SHOP", TopRight, new Vector2(-230f, -90f), new Vector2(360f, 110f), chooser.GunsPanel);
        var shop = ShopScreen.Build(new GameObject("Shop Canvas").AddComponent<Canvas>().transform, canvas.gameObject);
        shop.gunAlertIconGO = Picture("Gun Alert Icon", open.transform, "circle", TopRight, new Vector2(-12f, -12f), new Vector2(34f), new Color(0.9f, 0.15f, 0.12f)).gameObject;
        shop.gunAlertIconGO.SetActive(false);
        chooser.GunsSelectionUI = shop;
        // The panel is the parent of the shop's object, not that object itself, so the shop must
        // stay nested under one.
        chooser.gunsPanel = shop.transform.parent!.gameObject;
    }
}
