namespace Quilbrook.Engine;

/// <summary>Shows a sprite by its name. An empty or unknown name draws nothing.</summary>
public class Sprite : Graphic
{
    private Texture? art;

    /// <summary>The atlas that is asked first. Names are shared by all atlases, so most sprites need none.</summary>
    public Atlas? Atlas
    {
        get;
        set
        {
            if (Change(ref field, value))
                art = null;
        }
    }

    [SpriteName]
    [ShortName("sprite")]
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string SpriteName
    {
        get;
        set
        {
            if (Change(ref field, value ?? ""))
                art = null;
        }
    } = "";

    private protected override Texture? Art => art ??= Atlas is null ? Sprites.Find(SpriteName) : Atlas.Find(SpriteName);
}
