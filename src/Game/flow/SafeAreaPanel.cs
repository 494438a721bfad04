using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Flow;

/// <summary>Fits a rectangle into the screen's safe area on both axes, clear of notches, rounded corners and the home bar.</summary>
public class SafeAreaPanel : Component
{
    public RectTransform? _rectTransform;
    ScreenRect fitted;

    public override void Awake()
    {
        _rectTransform = GetComponent<RectTransform>();
        RefreshPanel(Screen.SafeArea);
    }

    public override void OnEnable() => RefreshPanel(Screen.SafeArea);

    // A resized window moves the safe area with it.
    public override void Update()
    {
        if (Screen.SafeArea != fitted) RefreshPanel(Screen.SafeArea);
    }

    public void RefreshPanel(ScreenRect safeArea)
    {
        Debug.Log("refresh");
        fitted = safeArea;
        if (_rectTransform is null) return;
        _rectTransform.anchorMin = new Vector2(safeArea.x / Screen.Width, safeArea.y / Screen.Height);
        _rectTransform.anchorMax = new Vector2((safeArea.x + safeArea.width) / Screen.Width, (safeArea.y + safeArea.height) / Screen.Height);
    }
}
