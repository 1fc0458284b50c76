using Quilbrook.Assets;

namespace Quilbrook.Net;

// The assets' part of the session: the template that it is made of, and the fresh start that a return to the logo makes.
public partial class NSession
{
    private static partial Template? LoadSessionTemplate(string path) => AssetLoader.LoadAsset<Template>(path);

    private static partial void ClearAllAtLogo() => NLogoManager.sm_ClearAll = true;
}
