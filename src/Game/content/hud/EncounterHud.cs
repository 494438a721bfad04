using TowerSweep.Engine;
using TowerSweep.Engine.Audio;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Audio;
using TowerSweep.Game.Session;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Hud;

/// <summary>
/// The pieces of a floor's display that speak up when something happens in the fight: the banner that
/// says the hostages are free. Each works by itself; hidden until its moment.
/// </summary>
public static class EncounterHud
{
    public const string FreedPromptName = "Hostages Freed Prompt";

    public static void Build(Transform root)
    {
        BuildFreedPrompt(root);
    }

    static void BuildFreedPrompt(Transform root)
    {
        var holder = Rect(FreedPromptName, root, Centre, new Vector2(0f, 250f), new Vector2(620f, 104f));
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
