using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Social;

/// <summary>
/// What the friends' replies change: three stores that live as long as the session, so that a missing one is a fault, and
/// the screens that show them, each null while it is closed.
/// </summary>
public interface IFriendTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IFriendTargets Now => ReplyTargets.Of<IFriendTargets>();

    NFriendInven Friends { get; }

    NVisitInven Visit { get; }

    NUserInstance User { get; }

    IFriendScreen? FriendScreen { get; }

    IVisitMenu? VisitMenu { get; }

    IVisitHeroScreen? VisitHeroes { get; }

    IRecipientPicker? RecipientPicker { get; }

    IGuildMemberList? GuildMembers { get; }

    ITopMenu? TopMenu { get; }

    /// <summary>A notice over whatever is open, its text that of the key with the argument.</summary>
    void Notice(string textKey, string? argument);

    /// <summary>Closes the waiting box that the caller opened.</summary>
    void CloseWaitingBox();

    /// <summary>Keeps the player visited, whom the friends' screen that the visit leaves picks again when it is back.</summary>
    void MarkFriendReturn(ulong userSeq);

    /// <summary>Keeps the player visited, whom the league's screen that the visit leaves picks again when it is back.</summary>
    void MarkLeagueReturn(ulong userSeq);
}

internal sealed partial class LiveFriendTargets : IFriendTargets
{
    public NFriendInven Friends => ReplyTargets.Required(NFriendInven.sm_Instance);

    public NVisitInven Visit => ReplyTargets.Required(NVisitInven.sm_Instance);

    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public IFriendScreen? FriendScreen => NSceneFriendRootGui.sm_Instance;

    public IVisitMenu? VisitMenu => NSceneVisitRootGui.sm_Instance;

    public IVisitHeroScreen? VisitHeroes => NSceneVisitHeroRootGui.sm_Instance;

    public partial IRecipientPicker? RecipientPicker { get; }

    public partial IGuildMemberList? GuildMembers { get; }

    public partial ITopMenu? TopMenu { get; }

    public void Notice(string textKey, string? argument) => NNotice.Show(textKey, argument);

    public void CloseWaitingBox() => NPopupMessageBoxScreenCover.ClosePopupMessageBox();

    public void MarkFriendReturn(ulong userSeq) => NSceneFriendRootGui.m_SelectUserSeq = userSeq;

    public partial void MarkLeagueReturn(ulong userSeq);

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IFriendTargets>(new LiveFriendTargets());
}
