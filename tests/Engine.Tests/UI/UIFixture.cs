/*
 * Shared base for the UI tests: it fixes the screen size, gets the UI system for the test's world
 * and offers helpers that build canvases, boxes and buttons. Helpers nest, as ButtonBox adds to
 * ImageBox, which adds to Box. Input is queued on the UI system and reaches handlers such as
 * PointerLog when the world steps.
 */
using TowerSweep.Engine.Device;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.UI;

namespace TowerSweep.Engine.Tests.UI;

/// <summary>A world with its UI on a 1920 × 1080 screen, so canvas units are pixels unless a test resizes.</summary>
public abstract class UIFixture : EngineFixture
{
    protected readonly UISystem ui;

    protected UIFixture()
    {
        Screen.SetSize(1920, 1080);
        ui = UISystem.For(world);
    }

    protected static Canvas NewCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A rectangle placed by its centre, measured from the parent's bottom-left corner.</summary>
    protected static RectTransform Box(string name, Component parent, Vector2 centre, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent.transform);
        // Both anchors on the parent's bottom-left corner make anchoredPosition the distance from
        // there to the pivot, which is the centre unless a test changes it.
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.sizeDelta = size;
        rt.anchoredPosition = centre;
        return rt;
    }

    protected static Image ImageBox(string name, Component parent, Vector2 centre, Vector2 size) =>
        Box(name, parent, centre, size).gameObject.AddComponent<Image>();

    protected static (Button button, List<string> clicks) ButtonBox(string name, Component parent, Vector2 centre, Vector2 size)
    {
        // The image gives the button a graphic that raycasts can hit.
        var button = ImageBox(name, parent, centre, size).gameObject.AddComponent<Button>();
        var clicks = new List<string>();
        button.onClick.AddListener(() => clicks.Add(name));
        return (button, clicks);
    }

    protected void Tap(Vector2 at)
    {
        // Press and release arrive in the same step, which is enough for a click.
        ui.Queue(PointerPhase.Down, at);
        ui.Queue(PointerPhase.Up, at);
        Step();
    }
}

/// <summary>Writes down every pointer event it takes, with positions and deltas.</summary>
public sealed class PointerLog : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// Vectors are written as "&lt;x, y&gt;", the text that expected lists must match.
    /// </summary>
    public readonly List<string> events = new();

    public void OnPointerDown(PointerEventData e) => events.Add($"down {e.position}");
    public void OnDrag(PointerEventData e) => events.Add($"drag {e.delta} from {e.pressPosition}");
    public void OnPointerUp(PointerEventData e) => events.Add($"up {e.position}");
    public void OnPointerClick(PointerEventData e) => events.Add("click");
}
