using GameLoad;

namespace Quilbrook.App;

/// <summary>A scene that a reply opens a dialog over.</summary>
public interface IDialogHost
{
    Node? PushDialog(string? resPath, CachingType cachingType = default);
}
