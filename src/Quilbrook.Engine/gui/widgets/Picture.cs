namespace Quilbrook.Engine;

/// <summary>Shows a texture that was loaded or downloaded.</summary>
public class Picture : Graphic
{
    public Texture? Texture
    {
        get;
        set => Change(ref field, value);
    }

    private protected override Texture? Art => Texture;
}
