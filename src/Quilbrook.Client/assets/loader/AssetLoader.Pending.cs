/*
 * Answers a lookup by key alone with null for every asset type.
 */
namespace Quilbrook.Assets;

public partial class AssetLoader
{
    public static T? LoadAsset<T>(string key)
        where T : Asset => null;
}
