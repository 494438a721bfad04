using TowerSweep.Engine.Audio;

namespace TowerSweep.Game.Content.Audio;

/// <summary>
/// One background loop per kind of scene, written once per process: a calm pad in the hub, a bright
/// arpeggio on the map, a driving beat on the floors. Music is mono at a low rate; it plays quietly.
/// </summary>
public static class GameMusic
{
    const int Rate = 22050;
    const int StepsPerBar = 8;
    const int Bars = 4;

    static readonly Lazy<AudioClip> hub = new(Hub);
    static readonly Lazy<AudioClip> menu = new(Menu);
    static readonly Lazy<AudioClip> gameplay = new(Gameplay);

    public static AudioClip For(SceneMusic kind) => kind switch
    {
        SceneMusic.Hub => hub.Value,
        SceneMusic.Menu => menu.Value,
        _ => gameplay.Value,
    };

    // A minor, F, C, G at 84 beats a minute: slow pad chords, a soft bass and a few bell notes.
    static AudioClip Hub()
    {
        int[][] chords = [[57, 60, 64], [53, 57, 60], [48, 55, 64], [55, 59, 62]];
        int[][] bells = [[76, 72], [72, 69], [67, 72], [74, 71]];
        var score = new Score(Bars * StepsPerBar, 60f / 84f / 2f, Rate);
        for (int bar = 0; bar < Bars; bar++)
        {
            int at = bar * StepsPerBar;
            score.Chord(at, StepsPerBar, chords[bar], Waveform.Triangle, 0.09f, attack: 0.5f, release: 0.8f);
            score.Note(at, 4, chords[bar][0] - 12, Waveform.Sine, 0.22f, release: 0.4f);
            score.Note(at + 4, 4, chords[bar][0] - 12, Waveform.Sine, 0.18f, release: 0.4f);
            score.Note(at + 2, 2, bells[bar][0], Waveform.Sine, 0.1f, attack: 0.005f, release: 0.4f);
            score.Note(at + 6, 2, bells[bar][1], Waveform.Sine, 0.08f, attack: 0.005f, release: 0.4f);
        }
        return score.ToClip("Hub Music");
    }

    // C, G, A minor, F at 110 beats a minute: an up-and-down arpeggio over a walking bass and light hats.
    static AudioClip Menu()
    {
        int[][] chords = [[60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60]];
        int[] shape = [0, 1, 2, 1, 0, 1, 2, 1];
        var score = new Score(Bars * StepsPerBar, 60f / 110f / 2f, Rate);
        for (int bar = 0; bar < Bars; bar++)
        {
            int at = bar * StepsPerBar;
            var chord = chords[bar];
            for (int s = 0; s < StepsPerBar; s++)
            {
                int note = chord[shape[s]] + (s == 2 ? 12 : 0);
                score.Note(at + s, 1, note, Waveform.Triangle, 0.14f, attack: 0.005f, release: 0.1f);
                if (s % 2 == 1) score.Hat(at + s, 0.05f, seed: 17 + s);
            }
            for (int beat = 0; beat < 4; beat++)
                score.Note(at + beat * 2, 2, chord[0] - 12 + (beat == 3 ? 7 : 0), Waveform.Sine, 0.22f, release: 0.1f);
        }
        return score.ToClip("Menu Music");
    }

    // E minor, C, D, E minor at 128 beats a minute: kick on the beat, eighth-note bass, hats between, a low pad.
    static AudioClip Gameplay()
    {
        int[] roots = [40, 36, 38, 40];
        int[][] pads = [[64, 67, 71], [60, 64, 67], [62, 66, 69], [64, 67, 71]];
        var score = new Score(Bars * StepsPerBar, 60f / 128f / 2f, Rate);
        for (int bar = 0; bar < Bars; bar++)
        {
            int at = bar * StepsPerBar;
            score.Chord(at, StepsPerBar, pads[bar], Waveform.Square, 0.025f, attack: 0.2f, release: 0.3f);
            for (int s = 0; s < StepsPerBar; s++)
            {
                int note = roots[bar] + (s == 3 || s == 7 ? 12 : 0);
                score.Note(at + s, 1, note, Waveform.Saw, 0.16f, attack: 0.003f, release: 0.06f);
                if (s % 2 == 0) score.Kick(at + s, 0.45f);
                else score.Hat(at + s, 0.06f, seed: 29 + s);
            }
        }
        return score.ToClip("Gameplay Music");
    }
}
