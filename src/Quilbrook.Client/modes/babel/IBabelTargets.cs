using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>
/// What the babel tower's replies change: its store and the wallet, which live as long as the session, so that a missing
/// one is a fault, and the screens that show them, each null while it is closed.
/// </summary>
public interface IBabelTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IBabelTargets Now => ReplyTargets.Of<IBabelTargets>();

    NBabelInven Babel { get; }

    NUserInstance User { get; }

    IBabelScreen? BabelScreen { get; }

    IBabelRanks? Ranks { get; }

    /// <summary>A notice over whatever is open, its text that of the key.</summary>
    void Notice(string textKey);
}

internal sealed class LiveBabelTargets : IBabelTargets
{
    public NBabelInven Babel => ReplyTargets.Required(NBabelInven.sm_Instance);

    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public IBabelScreen? BabelScreen => NSceneBabelSelectRootGui.sm_Instance;

    public IBabelRanks? Ranks => NPanelBabelRankGui.sm_Instance;

    public void Notice(string textKey) => NNotice.Show(textKey);

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IBabelTargets>(new LiveBabelTargets());
}
