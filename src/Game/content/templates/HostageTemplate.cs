using TowerSweep.Engine;
using TowerSweep.Engine.Animation;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Audio;
using TowerSweep.Engine.Navigation;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Content.Audio;
using TowerSweep.Game.Core;
using TowerSweep.Game.Session;
using TowerSweep.Kit.Body;

namespace TowerSweep.Game.Content.Templates;

/// <summary>
/// The hostages: warm yellow civilians that stand idle until the rescue, cheer with one of three happy
/// clips in place of "Joyful Jump", then run for the exit in the state "RunAway". A bright green diamond
/// floats over each one until it is freed.
/// </summary>
public static class HostageTemplate
{
    public const string Yellow = "Hostage Yellow";
    public const string Amber = "Hostage Amber";
    public const string IdleState = "Idle";
    public const string MarkerName = "Hostage Marker";

    static readonly Color MarkerGreen = new(0.25f, 1f, 0.4f);
    /// <summary>Over the head, with room for the marker to bob.</summary>
    const float MarkerHeight = 2.25f;

    static readonly AnimatorController Controller = BuildController();

    /// <summary>The cheers a hostage picks from at random.</summary>
    public static readonly AnimationClip[] HappyClips =
    [
        new("Cheer", 1.4f),
        new("Clap", 1.2f),
        new("Arms Up", 1.5f),
    ];

    public static readonly Template YellowTemplate = new(Yellow, parent => Build(parent, Yellow,
        new BodyColors(Color.FromBytes(244, 196, 48), Color.FromBytes(120, 96, 60), Color.FromBytes(224, 172, 130))));

    public static readonly Template AmberTemplate = new(Amber, parent => Build(parent, Amber,
        new BodyColors(Color.FromBytes(232, 150, 40), Color.FromBytes(92, 84, 70), Color.FromBytes(198, 140, 100))));

    static GameObject Build(Transform? parent, string name, BodyColors colors)
    {
        var root = new GameObject(name, parent) { tag = GameTags.Hostage };
        CharacterBody.Build(root, colors);
        root.AddComponent<Animator>().Controller = Controller;

        // Kinematic so the exit point's trigger sees the hostage arrive while the agent moves it.
        var body = root.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var volume = root.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 0.45f;
        volume.center = new Vector3(0f, 0.9f, 0f);

        var agent = root.AddComponent<NavigationAgent>();
        agent.speed = 4.5f;
        agent.radius = 0.35f;

        var voice = root.AddComponent<AudioSource>();
        voice.clip = GameSounds.HostageRescue;
        voice.playOnAwake = false;

        var hostage = root.AddComponent<HostageManager>();
        hostage.hostageHappyAnimations = HappyClips;
        hostage.hostageAudioSrc = voice;

        var marker = root.AddComponent<HostageMarker>();
        marker.hostage = hostage;
        marker.marker = BuildMarker(root.transform);
        return root;
    }

    /// <summary>
    /// A diamond of two cones base to base, unlit so it glows in any light; a diamond and not an arrow, so
    /// the objective pointer's arrow over the nearest hostage reads as pointing at it.
    /// </summary>
    static Transform BuildMarker(Transform hostage)
    {
        var marker = new GameObject(MarkerName, hostage).transform;
        marker.LocalPosition = new Vector3(0f, MarkerHeight, 0f);
        var size = new Vector3(0.36f, 0.3f, 0.36f);
        RescueZoneTemplate.Shape(marker, "Top", PrimitiveShape.Cone, size, new Vector3(0f, 0.15f, 0f), MarkerGreen);
        var under = new GameObject("Under", marker);
        under.transform.LocalPosition = new Vector3(0f, -0.15f, 0f);
        under.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        RescueZoneTemplate.Shape(under.transform, "Tip", PrimitiveShape.Cone, size, Vector3.Zero, MarkerGreen);
        return marker;
    }

    static AnimatorController BuildController()
    {
        var controller = new AnimatorController("Hostage");
        controller.AddBool(HostageManager.RescuedFlag);
        var layer = controller.AddLayer("Base");
        layer.AddState(IdleState, new AnimationClip("Hands Up Idle", 2f, loop: true))
            .AddTransition(HostageManager.HappyClipSlot).When(HostageManager.RescuedFlag);
        layer.AddState(HostageManager.HappyClipSlot, new AnimationClip(HostageManager.HappyClipSlot, 1.3f))
            .AddTransition(HostageManager.RunAwayState).WithExitTime(1f);
        layer.AddState(HostageManager.RunAwayState, new AnimationClip("Run", 0.7f, loop: true));
        return controller;
    }
}
