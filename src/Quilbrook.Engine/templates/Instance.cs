namespace Quilbrook.Engine;

/// <summary>Puts a copy of a template below its node when it is created. It is how a scene holds a model or a landscape.</summary>
public sealed class Instance : Component
{
    /// <summary>Cleared once it is used, so that a copy of the node does not get a second one.</summary>
    public Template? Template { get; set; }

    protected override void OnCreate()
    {
        var copy = Template?.Instantiate(Node);
        Template = null;
        if (Node.Layer != Layers.Default)
            copy?.SetLayerDeep(Node.Layer);
    }
}
