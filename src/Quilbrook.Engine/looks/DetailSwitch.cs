namespace Quilbrook.Engine;

/// <summary>Shows one of a model's renderers, the coarser ones the farther it is from the main camera.</summary>
public sealed class DetailSwitch : Component
{
    /// <summary>The finest first.</summary>
    public Renderer[] Levels { get; set; } = [];

    /// <summary>The distance that each level serves before the next takes over.</summary>
    public float Range { get; set; } = 30;

    /// <summary>Shows one level. It stays only while the switch is disabled.</summary>
    public void ForceLevel(int level)
    {
        for (var i = 0; i < Levels.Length; i++)
            Levels[i].Enabled = i == Math.Min(level, Levels.Length - 1);
    }

    protected override void OnLateFrame()
    {
        if (Camera.Main is { } camera)
            ForceLevel((int)(Vector3.Distance(camera.Node.Position, Node.Position) / Range));
    }

    protected override void OnDisable() => ForceLevel(0);
}
