using System.Runtime.CompilerServices;

namespace Quilbrook.App;

/// <summary>Styles the backdrop of a dialog by the blur option: soft, or plain translucent black.</summary>
public partial class NBlurBlockerGui : Component
{
    /// <summary>The soft backdrop that the kit's dialogs are made with, which covers the whole screen.</summary>
    private const string SoftBackdrop = "soft_whiteBox";

    [ModuleInitializer]
    internal static void DrawBackdropAhead() => Sprites.DrawnAheadCovering.Add(SoftBackdrop);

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
