/*
 * Gives named access to saved progress, money, energy, tutorial flags and area state, each call
 * going straight through to PlayerPrefs, so no value is cached here and every read asks the store
 * again. The economy, energy and map classes share their state through these properties instead of
 * passing it to each other. Setters neither check ranges nor notify anyone: limits and redraws are
 * up to the callers. Values that need a first-run amount are tested with HasKey and seeded before
 * use.
 */
using System.Globalization;
using TowerSweep.Engine.Prefs;

namespace TowerSweep.Game.Progress;

/// <summary>The game's typed view of the preference store: one property per key, written at once.</summary>
public static class PrefsManager
{
    /// <summary>
    /// The quoted key identifies the saved value, not the property name; changing a key's spelling
    /// or case leaves the existing value behind under the old one.
    /// </summary>
    public static int levelNo { get => PlayerPrefs.GetInt("levelno"); set => PlayerPrefs.SetInt("levelno", value); }
    public static int completedlevelNumber { get => PlayerPrefs.GetInt("CompletedlevelNumber"); set => PlayerPrefs.SetInt("CompletedlevelNumber", value); }
    public static int LevelCompleted { get => PlayerPrefs.GetInt("isLevelCompleted"); set => PlayerPrefs.SetInt("isLevelCompleted", value); }
    public static int playerTotalXP { get => PlayerPrefs.GetInt("PlayerXP"); set => PlayerPrefs.SetInt("PlayerXP", value); }
    public static int playercurrentlevelxp { get => PlayerPrefs.GetInt("PlayerCurrentLevelXP"); set => PlayerPrefs.SetInt("PlayerCurrentLevelXP", value); }
    /// <summary>
    /// EconomyManager seeds 1300 only while this key is absent, testing the literal "PlayerCash",
    /// so the two spellings must match. A floor with 3 kills and 1 head shot at the default rewards
    /// adds 350, giving 1650.
    /// </summary>
    public static int PlayerTotalCash { get => PlayerPrefs.GetInt("PlayerCash"); set => PlayerPrefs.SetInt("PlayerCash", value); }
    /// <summary>
    /// Replaced at each banked floor, not accumulated; the running sum is PlayerTotalCash.
    /// </summary>
    public static int playercashCurrentLevel { get => PlayerPrefs.GetInt("playercashCurrentLevel"); set => PlayerPrefs.SetInt("playercashCurrentLevel", value); }
    /// <summary>
    /// EnergyManager holds this within 0 to 5 and stamps the time when it spends or refills a unit.
    /// A write from elsewhere needs RaiseEnergyUIUpdate for the counter to follow.
    /// </summary>
    public static int TotalEnergyToPlay { get => PlayerPrefs.GetInt(EnergyKey); set => PlayerPrefs.SetInt(EnergyKey, value); }
    /// <summary>
    /// Text in the "G" format of the current culture, which EnergyManager parses back exactly; text
    /// it cannot parse is replaced by the present time.
    /// </summary>
    public static string EnergyStatusUpdateTime { get => PlayerPrefs.GetString("LastTimeEnergyUsed"); set => PlayerPrefs.SetString("LastTimeEnergyUsed", value); }
    public static int currentAreaNumber { get => PlayerPrefs.GetInt("CurrentAreaNumber"); set => PlayerPrefs.SetInt("CurrentAreaNumber", value); }
    public static int IsUserComingFromGamePlay { get => PlayerPrefs.GetInt("isUserComingFromGamePlay"); set => PlayerPrefs.SetInt("isUserComingFromGamePlay", value); }
    public static int NewGameSession { get => PlayerPrefs.GetInt("isNewGameSession"); set => PlayerPrefs.SetInt("isNewGameSession", value); }
    /// <summary>
    /// Despite the name, 0 means the tutorial is still pending: MapMover ignores drags until this
    /// is nonzero.
    /// </summary>
    public static int MapTutorialFirstTime { get => PlayerPrefs.GetInt("isMapTutorialFirstTime"); set => PlayerPrefs.SetInt("isMapTutorialFirstTime", value); }
    public static int GamplayTutorialFirstTime { get => PlayerPrefs.GetInt("isGamplayTutorialFirstTime"); set => PlayerPrefs.SetInt("isGamplayTutorialFirstTime", value); }
    public static int GunBoughtForTutorial { get => PlayerPrefs.GetInt("isGunBoughtForTutorial"); set => PlayerPrefs.SetInt("isGunBoughtForTutorial", value); }
    public static int GunFirstTimeBought { get => PlayerPrefs.GetInt("isGunBoughtForFirstTime"); set => PlayerPrefs.SetInt("isGunBoughtForFirstTime", value); }
    public static int SuitUpFirstTime { get => PlayerPrefs.GetInt("isSuitupFirstTime"); set => PlayerPrefs.SetInt("isSuitupFirstTime", value); }
    public static string selectedgun { get => PlayerPrefs.GetString("SelectedGun"); set => PlayerPrefs.SetString("SelectedGun", value); }
    public static int selectedgunValue { get => PlayerPrefs.GetInt("SelectedGunValue"); set => PlayerPrefs.SetInt("SelectedGunValue", value); }
    public static int playerhealth { get => PlayerPrefs.GetInt("PlayerHealth"); set => PlayerPrefs.SetInt("PlayerHealth", value); }
    public static string gangName { get => PlayerPrefs.GetString("GangName"); set => PlayerPrefs.SetString("GangName", value); }

    public static int firstGangName { get => PlayerPrefs.GetInt("FirstGangName"); set => PlayerPrefs.SetInt("FirstGangName", value); }
    public static int tutorialStep { get => PlayerPrefs.GetInt("TutorialStep"); set => PlayerPrefs.SetInt("TutorialStep", value); }
    /// <summary>
    /// Stored apart from levelNo, whose key is "levelno"; writing one does not change the other.
    /// </summary>
    public static int playerlevelno { get => PlayerPrefs.GetInt("PlayerLevelNo"); set => PlayerPrefs.SetInt("PlayerLevelNo", value); }
    public static float killedEnemyRatio { get => PlayerPrefs.GetFloat("KilledEnemyRatio"); set => PlayerPrefs.SetFloat("KilledEnemyRatio", value); }
    public static int IsUserPlayingFirstTime { get => PlayerPrefs.GetInt("isUserPlayingFirstTime"); set => PlayerPrefs.SetInt("isUserPlayingFirstTime", value); }

    public const string EnergyKey = "TotalEnergyToPlay";
    /// <summary>
    /// The odd spelling is part of the stored key, so correcting it would lose sight of saved
    /// values.
    /// </summary>
    public const string NpcTypeKey = "npcTypre";
    public const string UserAgeKey = "UserAge";
    public const int DefaultUserAge = 22;

    /// <summary>
    /// Tells a value never written from a stored 0. An energy pool spent down to 0 therefore stays
    /// at 0 on the next load instead of being filled to 5.
    /// </summary>
    public static bool HasKey(string key) => PlayerPrefs.HasKey(key);
    public static int GetInt(string key) => PlayerPrefs.GetInt(key);
    public static int GetInt(string key, int defaultValue) => PlayerPrefs.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => PlayerPrefs.SetInt(key, value);

    /// <summary>"Area{n}areaunlocked": 1 once the area is unlocked.</summary>
    public static string AreaUnlockedKey(int areaNumber) => "Area" + areaNumber.ToString(CultureInfo.InvariantCulture) + "areaunlocked";

    /// <summary>"Area{n}TotalLevelCompleted": floors completed in the area.</summary>
    public static string AreaLevelsCompletedKey(int areaNumber) => "Area" + areaNumber.ToString(CultureInfo.InvariantCulture) + "TotalLevelCompleted";

    public static int GetAreaUnlocked(int areaNumber) => PlayerPrefs.GetInt(AreaUnlockedKey(areaNumber));
    public static void SetAreaUnlocked(int areaNumber, int value) => PlayerPrefs.SetInt(AreaUnlockedKey(areaNumber), value);
    public static int GetAreaLevelsCompleted(int areaNumber) => PlayerPrefs.GetInt(AreaLevelsCompletedKey(areaNumber));
    /// <summary>
    /// Stores the count as given, so adding a floor means reading the old count first. Area 3 is
    /// kept under "Area3TotalLevelCompleted".
    /// </summary>
    public static void SetAreaLevelsCompleted(int areaNumber, int value) => PlayerPrefs.SetInt(AreaLevelsCompletedKey(areaNumber), value);

    public static int npcTypre { get => PlayerPrefs.GetInt(NpcTypeKey); set => PlayerPrefs.SetInt(NpcTypeKey, value); }

    /// <summary>
    /// Read-only here, with 22 as the fallback; a new age has to be written through SetInt with
    /// UserAgeKey.
    /// </summary>
    public static int UserAge => PlayerPrefs.GetInt(UserAgeKey, DefaultUserAge);
}
