using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Ads;
using TowerSweep.Game.Map;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Weapons;

/// <summary>
/// The guns shop screen of the main menu: the list of every gun, the selected gun's turning model, level,
/// statistics and next-level gains, buying, equipping and the cash advert. It also keeps the guns save file
/// and tells the map whether some gun is affordable. Its own object sits under the screen's root, which is
/// hidden while the map shows.
/// </summary>
public partial class GunsSelectionUI : Component
{
    public const string EquipCaption = "EQUIP";
    public const string EquippedCaption = "EQUIPPED";
    /// <summary>What a cash advert pays.</summary>
    public const int CashReward = 150;
    const float CashFlightSeconds = 0.8f;

    /// <summary>The catalogue, in gun-number order.</summary>
    public List<GunsData> gunsData = GunsCatalogue.Guns;
    /// <summary>One model per gun number, one shown at a time.</summary>
    public List<GameObject> gunsModels = new();
    /// <summary>One list entry; carries a <see cref="GunsSelectionUIInfo"/>.</summary>
    public Template? gunUIprefab;
    /// <summary>The list entries made, index = gun number.</summary>
    public List<GameObject> clone = new();
    public Text? gunName;
    public Text? gunLevelText;
    public UpgradeText? gunDamageText;
    public UpgradeText? clipSizeText;
    public UpgradeText? reloadTimeText;
    public UpgradeText? bulletPerSecText;
    public UpgradeText? dipersionText;
    /// <summary>Parent of the list entries.</summary>
    public Transform? content;
    public Button? equipButton;
    public Button? buyButton;
    public Button? upgradeButton;
    /// <summary>One entry per catalogue gun for the life of the screen; every write copies the catalogue into it first.</summary>
    public GunStatus gunStatus = GunStatus.For(GunsCatalogue.Count);
    /// <summary>The save file, set when the map asks for it to be read.</summary>
    public string path = "";
    /// <summary>The buy button's caption: the price.</summary>
    public Text? buyBtnTxt;
    public Text? euipBtnTxt;
    /// <summary>The equip button's face for "EQUIP" and for "EQUIPPED".</summary>
    public string[] equipBtnSprt = ["button", "panel"];
    /// <summary>Parent of the models; hidden while the not-enough-cash panel is up.</summary>
    public GameObject? gunsPrefabsContainer;
    /// <summary>Scratch colour for the entry highlight.</summary>
    public Color alphaValue;
    /// <summary>The map screen, shown when the shop closes.</summary>
    public GameObject? MapsGO;
    /// <summary>The map, asked to choose the stored area again when the shop closes.</summary>
    public MapAreaLevel? MapsBGGO;
    public Text? totalCashEarnedTxt;
    /// <summary>Shown when a gun costs more than the player has; holds the cash advert button.</summary>
    public GameObject? notEnoughCoinsPanel;
    public Button? backBtn;
    /// <summary>Shown while some locked gun is affordable.</summary>
    public GameObject? gunAlertIconGO;
    public Button? cashRVButton;
    /// <summary>The gains of the next upgrade level.</summary>
    public float damage, magSize, reloadTime, bulletPerSec, dipersion;
    public Transform? cashCollectAnimObjGunSelection;
    public Transform? cashCollectAnimTransform;
    /// <summary>Runs the file's delayed steps while the screen is hidden; without it the shop's own delayed calls do.</summary>
    public HiddenScreenTimer? timer;

    Vector3 cashFlightStart;

    /// <summary>Raised with the price of a bought gun; the economy takes it off the cash total.</summary>
    public static event Action<int>? OnDeductCash;

    public override void Start()
    {
        backBtn?.onClick.AddListener(PlayClick);
        cashRVButton?.onClick.AddListener(PlayClick);
        cashRVButton?.onClick.AddListener(OnClickCashRVBtn);
        if (cashCollectAnimObjGunSelection != null) cashFlightStart = cashCollectAnimObjGunSelection.Position;
    }

    public override void OnEnable()
    {
        AdsRespnseHandle.onRewardGiven += GetCashRVReward;
        EconomyManager.Instance?.UpdateTotalCashView(totalCashEarnedTxt);
        // The models live outside the screen's canvas, so they come and go with it.
        gunsPrefabsContainer?.SetActive(notEnoughCoinsPanel == null || !notEnoughCoinsPanel.ActiveSelf);
    }

    public override void OnDisable()
    {
        AdsRespnseHandle.onRewardGiven -= GetCashRVReward;
        gunsPrefabsContainer?.SetActive(false);
    }

    public override void OnDestroy() => AdsRespnseHandle.onRewardGiven -= GetCashRVReward;

    static void PlayClick() => Flow.SoundManager.Instance?.PlayBtnClickSound();

    static void RaiseDeductCash(int price) => OnDeductCash?.Invoke(price);
}
