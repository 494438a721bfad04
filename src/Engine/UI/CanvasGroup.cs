namespace TowerSweep.Engine.UI;

/// <summary>
/// Fades and locks a whole branch of the UI: its alpha multiplies into everything below it, and a group
/// that is not interactable, or does not block raycasts, makes everything below it so too.
/// </summary>
public sealed class CanvasGroup : Component
{
    float alphaValue = 1f;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool interactable { get; set; } = true;

    /// <summary>When false, pointers pass through this branch to whatever lies below.</summary>
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of the enabled groups on the object and its ancestors.</summary>
    public static float AlphaAt(GameObject go)
    {
        float a = 1f;
        for (var t = go.transform; t is not null; t = t.parent)
            foreach (var c in t.gameObject.components)
                if (c is CanvasGroup { Enabled: true, destroyed: false } g) a *= g.alphaValue;
        return a;
    }

    public static bool InteractableAt(GameObject go) => FirstNotInteractable(go) is null;

    public static bool BlocksRaycastsAt(GameObject go) => FirstNotBlocking(go) is null;

    /// <summary>The nearest enabled group at or above the object with alpha 0, which hides it; or null.</summary>
    public static CanvasGroup? FirstHiding(GameObject go) => FirstAbove(go, Test.Hidden);

    public static CanvasGroup? FirstNotInteractable(GameObject go) => FirstAbove(go, Test.NotInteractable);

    public static CanvasGroup? FirstNotBlocking(GameObject go) => FirstAbove(go, Test.NotBlocking);

    static CanvasGroup? FirstAbove(GameObject go, Test test)
    {
        for (var t = go.transform; t is not null; t = t.parent)
            foreach (var c in t.gameObject.components)
                if (c is CanvasGroup { Enabled: true, destroyed: false } g && test switch
                    {
                        Test.Hidden => g.alphaValue <= 0f,
                        Test.NotInteractable => !g.interactable,
                        _ => !g.blocksRaycasts,
                    })
                    return g;
        return null;
    }

    enum Test { Hidden, NotInteractable, NotBlocking }
}
