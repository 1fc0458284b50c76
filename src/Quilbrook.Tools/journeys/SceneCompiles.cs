using System.Runtime;

namespace Quilbrook.Tools;

/// <summary>
/// The methods that the runtime compiled on the window's thread in the frames that showed the active scene, from the first
/// after the one in which it took over, which builds it and counts as its load: what a scene compiled on first use in frames
/// that a player saw, whether the client draws them or not.
/// </summary>
internal sealed class SceneCompiles
{
    private string scene = "";
    private long before;

    /// <summary>Since the active scene took over.</summary>
    public long InScene { get; private set; }

    public void Begin() => before = JitInfo.GetCompiledMethodCount(currentThread: true);

    public void End()
    {
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        if (Scenes.ActiveName != scene)
            (scene, InScene) = (Scenes.ActiveName, 0);
        else
            InScene += compiled;
    }
}
