using System.Numerics;
using TowerSweep.Desktop.Scenes;
using TowerSweep.Engine;

namespace TowerSweep.Desktop.Tests;

/// <summary>The 3D view's extras in the real window: outlines, damage numbers and the cutscene camera.</summary>
public class EffectsWindowTests
{
    static PngImage Shoot(string scene)
    {
        using var data = new TempFolder();
        var shot = data.File("shot.png");
        var (code, _, stderr) = GameProcess.Run(true, "--test-scene", scene, "--frames", "6", "--screenshot", shot, "--data-dir", data.Path);
        Assert.True(code == 0, $"exit {code}: {stderr}");
        return PngImage.Load(shot);
    }

    static int Count(PngImage image, int x0, int y0, int x1, int y1, Color colour, float within)
    {
        var target = new Vector3(colour.r, colour.g, colour.b) * 255f;
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var (r, g, b) = image[x, y];
                if (Vector3.Distance(target, new Vector3(r, g, b)) < within) n++;
            }
        return n;
    }

    [WindowFact]
    public void An_outlined_character_has_a_rim_in_its_outline_colour_and_its_damage_number_floats_above_it()
    {
        var image = Shoot(BuiltInScenes.Effects);
        int rim = Count(image, 0, 0, image.Width, image.Height, EffectsScene.OutlineColor, 30f);
        Assert.True(rim > 1000, $"{rim} outline pixels");

        // Where the number's point lands for a 60-degree camera looking down +z.
        var d = EffectsScene.NumberPosition - EffectsScene.CameraPosition;
        int y = (int)((1 - d.Y / (d.Z * MathF.Tan(MathF.PI / 6))) / 2 * image.Height);
        int number = Count(image, image.Width / 2 - 80, y - 50, image.Width / 2 + 80, y + 50, EffectsScene.NumberColor, 40f);
        Assert.True(number > 300, $"{number} number pixels around row {y}");
        Assert.Equal(0, Count(image, 0, 0, image.Width / 2 - 100, image.Height, EffectsScene.NumberColor, 40f));
    }

    /// <summary>Where a point of the effects scene lands on screen, down the 60-degree camera's view.</summary>
    static (int X, int Y) OnScreen(PngImage image, Vector3 point)
    {
        var d = point - EffectsScene.CameraPosition;
        float scale = d.Z * MathF.Tan(MathF.PI / 6);
        return ((int)((1 + d.X / scale * image.Height / image.Width) / 2 * image.Width), (int)((1 - d.Y / scale) / 2 * image.Height));
    }

    static bool IsOutline(PngImage image, int x, int y) => Count(image, x, y, x + 1, y + 1, EffectsScene.OutlineColor, 30f) == 1;

    /// <summary>How many outline pixels in a row from the first one met walking from x by step, within 60 pixels.</summary>
    static int RimWidth(PngImage image, int x, int y, int step)
    {
        int far = x + 60 * step;
        while (x != far && !IsOutline(image, x, y)) x += step;
        int width = 0;
        while (x != far && IsOutline(image, x, y)) { width++; x += step; }
        return width;
    }

    [WindowFact]
    public void The_outline_runs_evenly_round_the_round_head_and_its_fill_tints_the_body_beneath()
    {
        var image = Shoot(BuiltInScenes.Effects);
        var head = OnScreen(image, EffectsScene.HeadCentre);
        Assert.False(IsOutline(image, head.X, head.Y), "the face is covered by the outline");
        int left = RimWidth(image, head.X, head.Y, -1), right = RimWidth(image, head.X, head.Y, 1);
        Assert.InRange(left, 2, 8);
        Assert.InRange(right, 2, 8);
        Assert.InRange(Math.Abs(left - right), 0, 2);

        // The suit is red; a third of cyan laid over it brings its green up near its red.
        var chest = OnScreen(image, EffectsScene.ChestCentre);
        var (r, g, _) = image[chest.X, chest.Y];
        Assert.True(g > 0.6f * r, $"the chest shows ({r}, {g}), not tinted by the fill");
    }

    [WindowFact]
    public void A_current_cutscene_camera_is_drawn_through_instead_of_the_main_camera()
    {
        var image = Shoot(BuiltInScenes.Cutscene);
        var (r, g, b) = image[image.Width / 2, image.Height / 2];
        var expected = new Vector3(CutsceneScene.CutsceneView.r, CutsceneScene.CutsceneView.g, CutsceneScene.CutsceneView.b) * 255f;
        Assert.True(Vector3.Distance(expected, new Vector3(r, g, b)) < 6f, $"the middle shows ({r}, {g}, {b})");
    }
}
