using TowerSweep.Engine;
using TowerSweep.Engine.Audio;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Audio;
using TowerSweep.Game.Session;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Hud;

/// <summary>
/// The pieces of a floor's display that speak up when something happens in the fight: the boss's name
/// and health bar with his entrance's title card, and the banner that says the hostages are free. Each
/// works by itself; hidden until its moment.
/// </summary>
public static class EncounterHud
{
    public const string BossBarName = "Boss Bar";
    public const string FreedPromptName = "Hostages Freed Prompt";

    static readonly Color BossRed = new(0.88f, 0.14f, 0.14f);
    static readonly Color Bite = new(1f, 0.82f, 0.5f, 0.9f);

    public static void Build(Transform root)
    {
        BuildBossBar(root);
        BuildFreedPrompt(root);
    }

    // Under the sliding objective panels, so neither ever covers the other.
    static void BuildBossBar(Transform root)
    {
        var holder = Rect(BossBarName, root, Top, new Vector2(0f, -248f), new Vector2(820f, 100f));
        var view = holder.gameObject.AddComponent<BossBar>();
        var panel = Panel("Boss Panel", holder.transform, Centre, Vector2.Zero, new Vector2(820f, 100f));
        view.bar = panel.gameObject;
        view.nameLabel = Label("Boss Name", panel.transform, "", 32, new Vector2(0f, 22f), new Vector2(780f, 44f), Gold);
        var back = new Vector2(0f, -20f);
        var size = new Vector2(760f, 26f);
        view.trail = Bar("Boss Health Trail", panel.transform, back, size, Bite);
        view.filler = Picture("Boss Health Filler", panel.transform, "bar", Centre, back, size, BossRed);
        view.filler.fillMethod = FillMethod.Horizontal;
        view.filler.fillOrigin = FillOrigin.Left;

        var card = Rect("Boss Title Card", root, Centre, new Vector2(0f, -300f), new Vector2(1100f, 190f));
        view.titleCard = card.gameObject;
        view.titleName = Label("Boss Title Name", card.transform, "", 92, new Vector2(0f, 24f), new Vector2(1100f, 120f), Gold);
        Label("Boss Title Role", card.transform, "BOSS", 38, new Vector2(0f, -62f), new Vector2(600f, 56f));
    }

    // Over the crosshair and under the boss bar.
    static void BuildFreedPrompt(Transform root)
    {
        var holder = Rect(FreedPromptName, root, Centre, new Vector2(0f, 150f), new Vector2(620f, 104f));
        var prompt = holder.gameObject.AddComponent<HostagesFreedPrompt>();
        var panel = Panel("Freed Banner", holder.transform, Centre, Vector2.Zero, new Vector2(620f, 104f));
        prompt.panel = panel.gameObject;
        prompt.group = panel.gameObject.AddComponent<CanvasGroup>();
        Picture("Freed Mark", panel.transform, HudBuilder.DoneMark, Centre, new Vector2(-230f, 0f), new Vector2(64f));
        prompt.label = Label("Freed Text", panel.transform, HostagesFreedPrompt.FreedText, 46, new Vector2(40f, 0f), new Vector2(480f, 80f), Gold);
        var voice = holder.gameObject.AddComponent<AudioSource>();
        voice.playOnAwake = false;
        prompt.voice = voice;
        prompt.freedSound = HostageSounds.Freed;
    }
}
