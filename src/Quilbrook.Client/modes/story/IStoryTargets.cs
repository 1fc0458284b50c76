using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>What replies change on the stories' screen: the pages of stories and what of them is cleared.</summary>
public interface IStoryScreen
{
    void UpdateGui();
}

/// <summary>
/// What the stories' replies change: their store, which lives as long as the session, so that a missing one is a fault,
/// and the screens that show it, each null while it is closed.
/// </summary>
public interface IStoryTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IStoryTargets Now => ReplyTargets.Of<IStoryTargets>();

    NStoryInven Stories { get; }

    IStoryScreen? StoryScreen { get; }

    ITopMenu? TopMenu { get; }
}

internal sealed partial class LiveStoryTargets : IStoryTargets
{
    public NStoryInven Stories => ReplyTargets.Required(NStoryInven.sm_Instance);

    public IStoryScreen? StoryScreen => NSceneStoryRootGui.sm_Instance;

    public partial ITopMenu? TopMenu { get; }

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IStoryTargets>(new LiveStoryTargets());
}
