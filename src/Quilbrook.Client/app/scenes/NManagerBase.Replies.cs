namespace Quilbrook.App;

// What request handlers and pick managers tell the current scene. A scene overrides the ones it cares about.
public partial class NManagerBase : IItemListScene
{
    public virtual void OnProcess_TroopsFormationChange() { }

    public virtual void OnProcess_CardTranscend() { }

    public virtual void OnProcess_CastleTroopList() { }

    public virtual void OnNotify_CameraZoom() { }

    public virtual void OnNotify_SimpleTap(Node? pickedObject) { }
}
