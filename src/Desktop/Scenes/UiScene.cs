/*
 * Build places every element from the public centre and size pairs, so a test can work out where
 * to look or click from the same numbers. Fill settings and per-image materials select the
 * different drawing paths in ImagePainter. Results travel the other way through PlayerPrefs: the
 * button handlers and the Probe component write under the public keys, where they can be read
 * without touching the scene's objects.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.Prefs;
using TowerSweep.Engine.Rendering;
using TowerSweep.Engine.UI;
using UiMaterial = TowerSweep.Engine.UI.Material;

namespace TowerSweep.Desktop.Scenes;

/// <summary>
/// One of each kind of UI drawing at a known place, for the window tests to find: a half-filled bar, a
/// quarter pie, a label, a pressable and a locked button, a picture, an unknown picture, a mirrored
/// panel (as the tutorial flips its hand), an outlined panel (as the map highlights a button), and a dimming
/// overlay with a cut-out hole over a yellow patch. Clicks, the movement keys, turning and pause requests
/// are written into the preferences as they happen, and whether the network counts as reachable.
/// </summary>
public sealed class UiScene : SceneDefinition
{
    public const string ClicksKey = "desktop.ui.clicks";
    public const string VerticalKey = "desktop.ui.vertical";
    public const string PausesKey = "desktop.ui.pauses";
    public const string LookKey = "desktop.ui.look";
    public const string ReachableKey = "desktop.ui.reachable";
    /// <summary>
    /// Has to stay a name the sprite catalogue lacks, or the unknown pictures would stop testing
    /// that case.
    /// </summary>
    public const string UnknownSprite = "no.such.picture";

    public static readonly Color Background = Color.FromBytes(20, 24, 40);
    public static readonly Color BarColor = Color.FromBytes(230, 40, 40);
    public static readonly Color PieColor = Color.FromBytes(40, 220, 90);
    public static readonly Color ButtonColor = Color.FromBytes(40, 120, 250);
    public static readonly Color PatchColor = Color.FromBytes(250, 220, 30);
    public static readonly Color OverlayColor = new(0f, 0f, 0f, 0.75f);
    public static readonly Color FlippedColor = Color.FromBytes(250, 130, 20);
    public static readonly Color OutlineColor = Color.FromBytes(40, 230, 230);
    public const float OutlineWidth = 20f;

    /// <summary>
    /// Canvas units from the bottom left: this bar spans x 150 to 650 and y 850 to 950.
    /// </summary>
    public static readonly (Vector2 centre, Vector2 size) Bar = (new(400, 900), new(500, 100));
    public static readonly (Vector2 centre, Vector2 size) Pie = (new(1000, 880), new(200, 200));
    public static readonly (Vector2 centre, Vector2 size) Label = (new(1500, 900), new(600, 140));
    public static readonly (Vector2 centre, Vector2 size) PlayButton = (new(400, 560), new(360, 140));
    public static readonly (Vector2 centre, Vector2 size) LockedButton = (new(900, 560), new(360, 140));
    public static readonly (Vector2 centre, Vector2 size) Star = (new(1350, 560), new(160, 160));
    public static readonly (Vector2 centre, Vector2 size) Unknown = (new(1650, 560), new(120, 120));
    public static readonly (Vector2 centre, Vector2 size) Flipped = (new(1650, 200), new(160, 100));
    public static readonly (Vector2 centre, Vector2 size) Outlined = (new(1350, 200), new(160, 100));
    /// <summary>
    /// The next three rectangles share a centre and nest: the hole (x 580 to 820) lies inside the
    /// patch (400 to 1000), which lies inside the overlay (200 to 1200). That leaves bare patch,
    /// dimmed patch and dimmed background to sample.
    /// </summary>
    public static readonly (Vector2 centre, Vector2 size) Overlay = (new(700, 220), new(1000, 360));
    public static readonly (Vector2 centre, Vector2 size) Patch = (new(700, 220), new(600, 240));
    public static readonly (Vector2 centre, Vector2 size) Hole = (new(700, 220), new(240, 120));

    public override string Name => "UI";

    public override void Describe(List<Action> steps) => steps.Add(Build);

    static void Build()
    {
        RenderSettings.backgroundColor = Background;
        new GameObject("Probe").AddComponent<Probe>();
        var canvas = UiKit.Canvas();

        var bar = UiKit.Image("Bar", canvas, Bar.centre, Bar.size, BarColor, "white");
        bar.fillAmount = 0.5f;
        var pie = UiKit.Image("Pie", canvas, Pie.centre, Pie.size, PieColor, "white");
        pie.fillMethod = FillMethod.Radial360;
        pie.fillOrigin = FillOrigin.Top;
        pie.fillAmount = 0.25f;
        UiKit.Text("Label", canvas, Label.centre, Label.size, "TowerSweep", 96, Color.white);

        // Adds to the number already stored, so a reader compares before and after or clears the
        // key first.
        UiKit.Button("Play Button", canvas, PlayButton.centre, PlayButton.size, ButtonColor, "PLAY",
            () => PlayerPrefs.SetInt(ClicksKey, PlayerPrefs.GetInt(ClicksKey) + 1));
        // Shares the key with the play button but adds 100, so a click that gets through the lock
        // stands out: three play clicks and one leaked click add 103.
        UiKit.Button("Locked Button", canvas, LockedButton.centre, LockedButton.size, ButtonColor, "LOCKED",
            () => PlayerPrefs.SetInt(ClicksKey, PlayerPrefs.GetInt(ClicksKey) + 100)).interactable = false;
        UiKit.Image("Star", canvas, Star.centre, Star.size, Color.white, "icon.xp");
        UiKit.Image("Unknown", canvas, Unknown.centre, Unknown.size, Color.white, UnknownSprite);
        // Asks for the same missing name again, 150 units lower, which leaves a 30-unit gap
        // between the two.
        UiKit.Image("Second Unknown", canvas, Unknown.centre + new Vector2(0, -150), Unknown.size, Color.white, UnknownSprite);

        // ImagePainter builds its axes from the rectangle's corners, so negating the X scale
        // mirrors the picture with them.
        UiKit.Image("Flipped", canvas, Flipped.centre, Flipped.size, FlippedColor, "panel").transform.LocalScale = new Vector3(-1f, 1f, 1f);

        // A material of its own keeps the outline properties off the shared default, which other
        // graphics use.
        var outline = new UiMaterial(Graphic.DefaultMaterial);
        outline.SetColor(UiMaterial.OutlineColor, OutlineColor);
        // The width is in canvas units and grows the copy on each side: the 160 by 100 panel gets
        // a 200 by 140 rim.
        outline.SetFloat(UiMaterial.OutlineWidth, OutlineWidth);
        UiKit.Image("Outlined", canvas, Outlined.centre, Outlined.size, ButtonColor, "white").material = outline;

        // Created before the overlay, which must draw on top of it.
        UiKit.Image("Patch", canvas, Patch.centre, Patch.size, PatchColor);
        var overlay = UiKit.Image("Spotlight", canvas, Overlay.centre, Overlay.size, OverlayColor);
        var cutOut = new UiMaterial(Graphic.DefaultMaterial);
        // The painter takes the cut-out path only when both centre and size are set; each uses
        // just the vector's first two components.
        cutOut.SetVector(UiMaterial.CutOutCentre, new Vector4(Hole.centre, 0f, 0f));
        cutOut.SetVector(UiMaterial.CutOutSize, new Vector4(Hole.size, 0f, 0f));
        overlay.material = cutOut;
        // Keeps the overlay from taking pointer hits.
        overlay.raycastTarget = false;
    }

    /// <summary>Keeps the strongest push of the vertical axis, the look axes' travel, the pause requests and the network's reachability in the preferences.</summary>
    sealed class Probe : Component
    {
        /// <summary>
        /// Both totals start at zero with each probe and overwrite the stored value on the first
        /// movement, unlike clicks and pauses, which count on from it.
        /// </summary>
        float vertical;
        float look;

        /// <summary>
        /// Sampled once; a later change of the network is not recorded.
        /// </summary>
        public override void Start() => PlayerPrefs.SetInt(ReachableKey, Network.IsReachable ? 1 : 0);

        /// <summary>
        /// Paired with OnDisable: a handler left on the static event would go on counting after the
        /// probe is disabled, and twice once it is enabled again.
        /// </summary>
        public override void OnEnable() => InputEvents.BackRequested += Paused;

        public override void OnDisable() => InputEvents.BackRequested -= Paused;

        public override void Update()
        {
            float v = VirtualInput.GetAxis(InputAxes.Vertical);
            // Compared by size but stored with its sign: pushes of 0.4, -0.9 and 0.5 leave -0.9.
            if (MathF.Abs(v) > MathF.Abs(vertical)) PlayerPrefs.SetFloat(VerticalKey, vertical = v);
            // Absolute values keep opposite turns from cancelling: 3 right, then 3 left, adds 6.
            float turn = MathF.Abs(VirtualInput.GetAxis(InputAxes.MouseX)) + MathF.Abs(VirtualInput.GetAxis(InputAxes.MouseY));
            if (turn > 0f) PlayerPrefs.SetFloat(LookKey, look += turn);
        }

        static void Paused() => PlayerPrefs.SetInt(PausesKey, PlayerPrefs.GetInt(PausesKey) + 1);
    }
}
