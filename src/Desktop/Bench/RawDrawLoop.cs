using System.Diagnostics;
using Raylib_cs;
using TowerSweep.Desktop.Rendering;

namespace TowerSweep.Desktop.Bench;

/// <summary>
/// The yardstick: the same meshes, matrices and colours as a frame of the renderer, drawn by a bare loop
/// of DrawMesh calls with no engine, no culling and no batching, then the same interface by bare calls.
/// </summary>
internal sealed class RawDrawLoop(Renderer3D renderer, DrawItem[] items, Camera3D camera, Vector3 light, Vector3 lightColor, Vector3 ambient, RawUi ui)
{
    public void Submit()
    {
        Raylib.ClearBackground(Color.DarkGray);
        Raylib.BeginMode3D(camera);
        var material = renderer.Shader.Single;
        renderer.Shader.SetFrame(light, lightColor, ambient);
        for (int i = 0; i < items.Length; i++)
        {
            renderer.Shader.SetSingleSurface(items[i].Color, items[i].Emission);
            Raylib.DrawMesh(renderer.Meshes[items[i].Mesh], material, items[i].Matrix);
        }
        Raylib.EndMode3D();
        long start = Stopwatch.GetTimestamp();
        ui.Submit();
        LastInterfaceTime = Stopwatch.GetElapsedTime(start);
    }

    public TimeSpan LastInterfaceTime { get; private set; }
}
