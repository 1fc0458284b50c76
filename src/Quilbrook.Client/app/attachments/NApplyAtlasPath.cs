namespace Quilbrook.App;

/// <summary>Gives several sprites an atlas, named by its path or by that path's id in the string table, and a sprite of it.</summary>
public partial class NApplyAtlasPath : Component
{
    public bool m_StartApply = true;
    public Sprite?[] m_Sprites = [];
    public int m_AtlasStringIndex;
    public string m_SpriteName = "";

    protected override void OnStart()
    {
        if (m_StartApply)
            SetAtlas(m_AtlasStringIndex, m_SpriteName);
    }

    public static Atlas? LoadAtlas(string? path) => IAssetSource.Current.LoadAsset<Template>(path)?.Root.Get<Atlas>();

    public void SetAtlas(int pathIndex, string spriteName) => SetAtlas(AtlasPathOf(pathIndex), spriteName);

    /// <summary>The path that an id of the string table names; the tables hold it.</summary>
    internal static partial string? AtlasPathOf(int pathIndex);

    public void SetAtlas(string? path, string spriteName) => SetAtlas(LoadAtlas(path), spriteName);

    public void SetAtlas(Atlas? atlas, string spriteName)
    {
        if (atlas is null)
            return;
        foreach (var sprite in m_Sprites.OfType<Sprite>())
            (sprite.Atlas, sprite.SpriteName) = (atlas, spriteName);
    }
}

/// <summary>Gives the sprite on its own node an atlas, by its path's id in the string table, and a sprite of it.</summary>
public partial class NSetAtlasSprite : Component
{
    public int m_AtalsID;
    public string m_SpriteName = "";

    protected override void OnStart() => Set();

    public void Set()
    {
        if (m_AtalsID >= 1 && Node.Get<Sprite>() is { } sprite)
            (sprite.Atlas, sprite.SpriteName) = (NApplyAtlasPath.LoadAtlas(NApplyAtlasPath.AtlasPathOf(m_AtalsID)), m_SpriteName);
    }
}
