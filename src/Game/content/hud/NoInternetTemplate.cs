using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Flow;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Hud;

/// <summary>
/// The connection watch with its panel, over everything but the loader: a dim over the whole screen that
/// catches every tap, and a box in the safe area telling the player the game waits for the network.
/// </summary>
public static class NoInternetTemplate
{
    const int SortingOrder = 800;

    public static readonly Template Template = new("Check Connection", Build);

    static GameObject Build(Transform? parent)
    {
        var canvas = new GameObject("Check Connection", parent).AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        var watch = canvas.gameObject.AddComponent<CheckConnection>();

        var dim = Stretch("No Internet Panel", canvas.transform).gameObject.AddComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, 0.7f);
        var safe = Stretch("No Internet Safe Area", dim.transform);
        safe.gameObject.AddComponent<SafeAreaPanel>();
        var box = Panel("No Internet Box", safe.transform, Centre, Vector2.Zero, new Vector2(900f, 360f));
        Label("No Internet Title", box.transform, "NO INTERNET", 72, new Vector2(0f, 80f), new Vector2(800f, 100f));
        Label("No Internet Text", box.transform, "Check your connection. The game goes on once you are back online.", 34, new Vector2(0f, -60f), new Vector2(800f, 140f));
        watch.noInternet = dim.gameObject;
        dim.gameObject.SetActive(false);
        return canvas.gameObject;
    }
}
