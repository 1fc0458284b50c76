/*
 * AddChildByPath loads the template and passes it to AddChild, which picks the parent and
 * instantiates it. An empty path, a missing template or a missing camera is logged through Fail
 * and gives null.
 */
using GameLoad;

namespace Quilbrook.App;

/// <summary>Instantiates GUI templates under a parent, or under the GUI camera when none is given.</summary>
public static class NGuiMaker
{
    public static Node? AddChildByPath(string? prefabPath, Node? parent = null, CachingType cachingType = default) =>
        string.IsNullOrEmpty(prefabPath)
            ? Fail("prefabPath is null")
            : AddChild(IAssetSource.Current.LoadAsset<Template>(prefabPath, true, cachingType), parent);

    public static Node? AddChild(Template? prefab, Node? parent = null)
    {
        if (prefab is null)
            return Fail("prefab is null");
        // The search by name serves when there is no scene manager or it has no camera.
        parent ??= NManagerBase.sm_BaseInstance?.UI_Cam ?? Node.Find(NManagerBase.UiCameraName);
        return parent is null ? Fail("UI Camera can not find") : NGuiBase.AddChild(parent, prefab);
    }

    private static Node? Fail(string reason)
    {
        Log.Error($"NGuiMaker::AddChild() - {reason}");
        return null;
    }
}
