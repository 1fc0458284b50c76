namespace Quilbrook.Engine;

/// <summary>Cuts to a camera of the timeline's own for as long as the event runs, moving it from the event's place.</summary>
public sealed class ShotEvent : TimelineEvent
{
    private Camera? camera;

    /// <summary>Where the camera ends, as an offset from the event's place in its parent's axes.</summary>
    public Vector3 Dolly { get; set; }

    /// <summary>The point that stays in the middle of the picture, in its parent's axes.</summary>
    public Vector3 LookAt { get; set; } = Vector3.Up;

    public float FieldOfView { get; set; } = 35;

    protected override void OnFire()
    {
        camera = new Node("Shot").Add<Camera>();
        camera.FieldOfView = FieldOfView;
        if (Camera.Main is { } main)
            (camera.Mask, camera.Depth, camera.Background) = (main.Mask, main.Depth, main.Background);
    }

    protected override void OnRun(float fraction)
    {
        if (camera.Live is not { Node: var eye })
            return;
        var stage = Node.Parent ?? Node;
        eye.Position = stage.TransformPoint(Node.LocalPosition + Dolly * (fraction * (2 - fraction)));
        eye.LookAt(stage.TransformPoint(LookAt));
    }

    protected override void OnStop() => camera.Live?.Node.Destroy();
}
