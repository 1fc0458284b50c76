using Quilbrook.Modes;

namespace Quilbrook.Social;

// The league's part of the friends' targets: the player visited from the league is picked again on the way back.
internal sealed partial class LiveFriendTargets
{
    public partial void MarkLeagueReturn(ulong userSeq) => NSceneChallengeRootGui.m_SelectUserSeq = userSeq;
}
