namespace Quilbrook.App;

/// <summary>Styles the backdrop of a dialog by the blur option: soft, or plain translucent black.</summary>
public partial class NBlurBlockerGui : Component
{
    protected override void OnStart()
    {
        if (!NConfigManager.BlurGui)
            UpdateBlurGui();
    }

    public void UpdateBlurGui()
    {
        if (Node.Get<Sprite>() is not { } sprite)
            return;
        var (atlas, name) = NConfigManager.BlurGui
            ? ("Resources/Prefabs/UI/pfAtlas_Blur.prefab", "whiteBox")
            : ("bundle/gui/core/atlas_common/pfAtlas_Common00.prefab", "blackBox60");
        (sprite.Atlas, sprite.SpriteName) = (NApplyAtlasPath.LoadAtlas(atlas) ?? sprite.Atlas, name);
    }
}
