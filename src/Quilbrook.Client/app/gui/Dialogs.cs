using GameLoad;

namespace Quilbrook.App;

/// <summary>Opens screens by their template key in the current scene. Each method gives null when nothing could be opened.</summary>
public static class Dialogs
{
    /// <summary>Pushes a dialog. Fill it in before its start step, which runs later in the frame.</summary>
    public static T? Open<T>(string key, CachingType cachingType = default)
        where T : Component => NManagerBase.sm_BaseInstance?.PushDialog(key, cachingType)?.Get<T>();

    /// <summary>Gives the dialog of that class that is open, or else pushes one.</summary>
    public static T? OpenOnce<T>(string key, CachingType cachingType = default)
        where T : Component => Current<T>.Instance ?? Open<T>(key, cachingType);

    /// <summary>Pushes a dialog in place of the open one of its class, which goes without running any callback.</summary>
    public static T? Replace<T>(string key, CachingType cachingType = default)
        where T : Component
    {
        Dismiss<T>();
        return Open<T>(key, cachingType);
    }

    /// <summary>Builds a piece that the back key does not see, under the GUI camera unless a parent is given.</summary>
    public static T? Create<T>(string key, Node? parent = null, CachingType cachingType = default)
        where T : Component => NManagerBase.sm_BaseInstance?.CreateGui(key, parent, cachingType)?.Get<T>();

    /// <summary>Destroys the open piece of that class, without its closing animation or callbacks.</summary>
    public static void Dismiss<T>()
        where T : Component
    {
        var open = Current<T>.Instance;
        Current<T>.Instance = null;
        open?.Node.Destroy();
    }

    /// <summary>Builds an overlay under the GUI camera. This works without a scene manager too.</summary>
    /// <param name="opener">Names the caller in the log.</param>
    internal static T? Overlay<T>(string key, string opener)
        where T : Component
    {
        if (Node.Find(NManagerBase.UiCameraName) is not { } camera)
            Log.Info($"{opener}::UI Camera found failed.");
        else if (IAssetSource.Current.LoadAsset<Template>(key) is { } template)
            return NGuiBase.AddChild(camera, template).Get<T>();
        else
            Log.Info($"{opener}:: {key} not found.");
        return null;
    }

    internal static Template? LoadTemplate(string? key, CachingType cachingType)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        var template = IAssetSource.Current.LoadAsset<Template>(key, true, cachingType);
        if (template is null)
            Log.Error("PushDialog::Gui res cant find " + key);
        return template;
    }
}
