using Quilbrook.Modes;

namespace Quilbrook.Net;

// The league's part of the account's replies: the player visited from the league is picked again on the way back.
public partial class NSession
{
    private static partial void MarkVisitFromLeague(ulong userSeq) => NSceneChallengeRootGui.m_SelectUserSeq = userSeq;
}
