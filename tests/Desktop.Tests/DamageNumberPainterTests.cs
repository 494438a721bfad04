/*
 * Checks a damage number's height in pixels at several depths and screen heights.
 */
using Raylib_cs;
using TowerSweep.Desktop.Rendering;

namespace TowerSweep.Desktop.Tests;

public class DamageNumberPainterTests
{
    // The floor's camera: 60 degrees of view; a 0.4 m number as the enemies float them.
    static readonly ViewPoint View = new(Vector3.Zero, new Vector3(0f, 0f, 1f), 60f, 0.1f, default(Camera3D));
    const float NumberSize = 0.4f;

    /// <summary>
    /// At 8 m the view is 2 * 8 * tan 30° = 9.24 m high, so 0.4 m takes 0.4 / 9.24 * 720 = 31.2
    /// pixels. Both limits scale with screen height.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 720, 44f)]
    [InlineData(1.5f, 720, 44f)]
    [InlineData(8f, 720, 31.2f)]
    [InlineData(60f, 720, 24f)]
    [InlineData(0.3f, 1080, 66f)]
    [InlineData(60f, 1080, 36f)]
    public void A_number_is_as_tall_as_its_world_size_but_never_past_the_cap_near_the_camera_or_under_the_floor_far_off(float depth, int screenHeight, float pixels)
    {
        Assert.Equal(pixels, DamageNumberPainter.PixelSize(NumberSize, depth, View, screenHeight), 1);
    }
}
