/*
 * Each builder creates a new game object, adds a single component to it, fills in that component's
 * fields and returns the component, so the caller can keep configuring it or reach the object
 * through it, as ScanScene does to hang its renderer and scanner on the camera.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;

namespace TowerSweep.Desktop.Scenes;

/// <summary>Small builders the built-in scenes share.</summary>
internal static class SceneKit
{
    public static Camera MainCamera(Vector3 position, Quaternion rotation)
    {
        var go = new GameObject("Main Camera") { tag = Tags.MainCamera };
        go.transform.SetPositionAndRotation(position, rotation);
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 60f;
        return cam;
    }

    public static DirectionalLight Sun(Vector3 direction, Color color, float intensity)
    {
        var go = new GameObject("Sun");
        // The direction goes into the transform, since the light itself is given only colour and
        // intensity.
        go.transform.Forward = direction;
        var light = go.AddComponent<DirectionalLight>();
        light.color = color;
        light.intensity = intensity;
        return light;
    }

    public static MeshRenderer Shape(string name, PrimitiveShape shape, Vector3 position, Vector3 size, Material material, Quaternion? rotation = null)
    {
        var go = new GameObject(name);
        // Null stands for no rotation; a default Quaternion would be all zeros, which is not the
        // identity.
        go.transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        var r = go.AddComponent<MeshRenderer>();
        r.shape = shape;
        r.size = size;
        r.material = material;
        return r;
    }
}
