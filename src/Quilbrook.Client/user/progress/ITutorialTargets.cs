using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.User;

/// <summary>
/// What the tutorial's replies change: the account and the attempt, which live as long as the session, so that a missing
/// one is a fault, and the lesson, its reward, the lobby and the top menu, each null while it is not there; and which
/// lesson starts next.
/// </summary>
public interface ITutorialTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static ITutorialTargets Now => ReplyTargets.Of<ITutorialTargets>();

    NUserInstance User { get; }

    IStageStanding Stage { get; }

    /// <summary>The lesson that is playing.</summary>
    ITutorialPlayer? Player { get; }

    ITutorialReward? Reward { get; }

    ILobbyScene? Lobby { get; }

    ITopMenu? TopMenu { get; }

    /// <summary>A notice over whatever is open, its text that of the key.</summary>
    void Notice(string textKey);

    /// <summary>Plays the lesson of the tutorial from the step.</summary>
    void PlayLesson(int tutorial, int step);
}

internal sealed partial class LiveTutorialTargets : ITutorialTargets
{
    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public partial IStageStanding Stage { get; }

    public partial ITutorialPlayer? Player { get; }

    public partial ITutorialReward? Reward { get; }

    public partial ILobbyScene? Lobby { get; }

    public partial ITopMenu? TopMenu { get; }

    public void Notice(string textKey) => NNotice.Show(textKey);

    public void PlayLesson(int tutorial, int step) => UserLessons.Play(tutorial, step);

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<ITutorialTargets>(new LiveTutorialTargets());
}
