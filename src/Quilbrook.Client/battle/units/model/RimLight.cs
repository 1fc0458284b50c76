namespace Quilbrook.Battle;

/// <summary>Gives surfaces the rim colour of the scene that they stand in.</summary>
public static class RimLight
{
    /// <param name="includeAlpha">Also takes the colour's strength; otherwise the material keeps its own.</param>
    public static void Apply(Renderer renderer, Color rim, bool includeAlpha)
    {
        if (renderer.SharedMaterial is var own && own.Has(Material.RimColor))
            renderer.Material.SetColor(Material.RimColor, includeAlpha ? rim : rim with { A = own.GetColor(Material.RimColor).A });
    }

    public static void ApplyBelow(Node? root, Color rim, bool includeAlpha) =>
        root.Live?.GetAllInChildren<Renderer>(includeInactive: true).ForEach(renderer => Apply(renderer, rim, includeAlpha));
}
