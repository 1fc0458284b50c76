namespace Quilbrook.Engine;

/// <summary>Something that cameras draw while it is enabled.</summary>
public abstract class Renderer(Shader shader) : Component
{
    private Material[] materials = [new(shader)];
    private bool ownsMaterials;

    /// <summary>The first material, which other renderers may be using too.</summary>
    [Transient]
    public Material SharedMaterial
    {
        get => materials[0];
        set => SharedMaterials = [value, .. materials.Skip(1)];
    }

    /// <summary>One material for each part of a mesh.</summary>
    public Material[] SharedMaterials
    {
        get => materials;
        set => (materials, ownsMaterials) = (value, false);
    }

    /// <summary>The first material, as a copy of the renderer's own that is safe to change.</summary>
    public Material Material
    {
        get => Materials[0];
        set => Materials[0] = value.Copy();
    }

    public Material[] Materials
    {
        get
        {
            if (!ownsMaterials)
                (materials, ownsMaterials) = ([.. materials.Select(material => material.Copy())], true);
            return materials;
        }
    }

    /// <summary>Among unlit surfaces of one render queue, higher orders are drawn later.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Fades the renderer without touching its materials.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Adds whatever the renderer draws unlit to a camera's batch.</summary>
    public abstract void AddTo(EffectBatch batch);
}
