using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Guns;
using TowerSweep.Game.Weapons;
using TowerSweep.Kit.Content;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Hud;

/// <summary>
/// A floor's loadout: the player's view of the catalogue, its left hand on the grip, its pick-up of guns
/// lying about and the equipped gun's model in its hand through the opening shot; the loadout itself with
/// its hidden guns and the keys that step it; and on the display, the row of arrows around the picture of
/// the gun in hand over the ammunition, the availability panel and the magazine-full message.
/// </summary>
public static class LoadoutHud
{
    public const string PanelText = "NO MORE GUNS";
    static readonly Vector2 Bottom = new(0.5f, 0f);
    const float PictureScale = 0.45f;

    public static WeaponSelectionGameplay? Place(FloorHud hud, GameObject? player)
    {
        if (player is null) return null;
        var hand = player.transform.FindDeep(CharacterBuilder.RightHandName);
        player.AddComponent<WeaponProperties>();
        player.AddComponent<GunsIK>();
        player.AddComponent<PickupWeapon>().rightHandWeaponTransform = hand;
        if (hand is not null) CutsceneGun(hand);

        var go = new GameObject("Weapon Selection");
        var loadout = go.AddComponent<WeaponSelectionGameplay>();
        loadout.player = player;
        loadout.rightHandWeaponTransform = hand;
        loadout.availableWeaponsContainer = new GameObject("Available Weapons", go.transform).transform;
        go.AddComponent<WeaponSwitchKeys>().loadout = loadout;

        var row = Panel("Weapon Switch", hud.playerUI.transform, BottomRight, new Vector2(-200f, 162f), new Vector2(330f, 84f));
        loadout.leftArrowBtn = Arrow("Previous Gun Button", row.transform, "arrow.left", -125f);
        loadout.rightArrowBtn = Arrow("Next Gun Button", row.transform, "arrow", 125f);
        var holder = Rect("Gun Picture Holder", row.transform, Centre, Vector2.Zero, new Vector2(256f, 128f));
        holder.transform.LocalScale = new Vector3(PictureScale, PictureScale, 1f);
        loadout.gunSelectionBtnImg = Picture("Gun Selection Picture", holder.transform, "gun.pistol", Centre, Vector2.Zero, new Vector2(256f, 128f));
        loadout.ammoGunImg = hud.weaponAmmoGunIcon;

        var panel = Panel("Weapon Availability Panel", hud.playerUI.transform, Bottom, new Vector2(0f, 270f), new Vector2(520f, 90f));
        Label("Weapon Availability Text", panel.transform, PanelText, 40, Vector2.Zero, new Vector2(500f, 70f), Gold);
        panel.gameObject.SetActive(false);
        loadout.weaponAvailablityPanel = panel.gameObject;
        MagazineFull(hud);
        return loadout;
    }

    // The opening shot's gun: the equipped one's model in the hand until the gun itself arrives.
    static void CutsceneGun(Transform hand)
    {
        var stage = new GameObject("Cutscene Gun", hand);
        stage.transform.LocalPosition = WeaponSelectionGameplay.HandPlacement;
        var gun = stage.AddComponent<SetWeaponForCutscene>();
        gun.gunSpawnPoint = stage.transform;
        gun.cutsceneGunsPrefabs = [.. GunsCatalogue.Guns.Select(g => AssetCatalog.Current.LoadAsync<Template>(GunsContent.CutsceneFolder + g.gunIndex).WaitForCompletion())];
    }

    // Kept above the top edge; an ammunition box touched with a full reserve slides it down into view.
    static void MagazineFull(FloorHud hud)
    {
        var rect = Rect("Magazine Full Text", hud.playerUI.transform, Top, new Vector2(0f, PickUpItem.MessageHiddenY), new Vector2(700f, 80f));
        rect.gameObject.tag = PickupTags.MagazineFullText;
        var text = rect.gameObject.AddComponent<Text>();
        text.text = "MAGAZINE FULL";
        text.fontSize = 48;
        text.color = Gold;
        text.alignment = TextAlignment.Center;
    }

    static Button Arrow(string name, Transform row, string icon, float x) => IconButton(name, row, icon, Centre, new Vector2(x, 0f), 72f);
}
