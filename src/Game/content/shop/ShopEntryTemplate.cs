using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Weapons;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Shop;

/// <summary>
/// One entry of the shop's list: a card with the gun's picture and name, a highlight behind them that is the
/// entry's button, and a lock in the corner while the gun is for sale.
/// </summary>
public static class ShopEntryTemplate
{
    public const string Name = "Gun Shop Entry";
    public static readonly Vector2 Size = new(500f, 140f);
    static readonly Color Card = new(0.13f, 0.15f, 0.2f, 0.95f);
    static readonly Color Highlight = new(0.2f, 0.42f, 0.66f, 0f);

    public static readonly Template Template = new(Name, Build);

    static GameObject Build(Transform? parent)
    {
        var root = Rect(Name, parent!, Top, new Vector2(0f, -Size.Y * 0.5f), Size);
        var info = root.gameObject.AddComponent<GunsSelectionUIInfo>();
        Picture("Card", root.transform, "panel", Centre, Vector2.Zero, Size, Card);
        var highlight = Picture("Highlight", root.transform, "panel", Centre, Vector2.Zero, Size, Highlight);
        highlight.raycastTarget = true;
        info.gunBgButton = highlight.gameObject.AddComponent<Button>();
        info.gunImage = Picture("Gun Picture", root.transform, "gun.pistol", Centre, new Vector2(-118f, 0f), new Vector2(200f, 100f));
        info.gunName = Label("Gun Name", root.transform, "", 36, new Vector2(135f, -8f), new Vector2(210f, 60f), alignment: TextAlignment.Left);
        var lockMark = Picture("Lock", root.transform, "icon.lock", Centre, new Vector2(212f, 40f), new Vector2(44f));
        info.gunLock = lockMark.gameObject.AddComponent<Button>();
        return root.gameObject;
    }
}
