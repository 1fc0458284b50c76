using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>
/// The result of a duel as the realm counts it, from the room's record; a client's claim counts only at the time limit, where
/// the room has recorded no end. A duel without its room's record was cut off by a realm that stopped, and counts for nothing.
/// </summary>
public static class DuelJudge
{
    public static NGameResult Decide(ulong player, ulong opponent, NGameResult claimed, DuelOutcome? room)
    {
        if (room is null or { Refused: true } or { Void: true })
            return NGameResult.NONE;
        if (room.Stalled)
            return NGameResult.DRAW;
        if (room.Winner != 0)
            return room.Winner == player ? NGameResult.WIN : NGameResult.LOSE;
        if (room.Departed == opponent)
            return room.Began ? NGameResult.WIN : NGameResult.NONE;
        if (room.Departed == player || claimed != NGameResult.WIN)
            return Loss(claimed);
        if (!room.Began)
            return NGameResult.NONE;
        // At the time limit both clients end the other side and claim the win: the side with more of its life left has it.
        var (own, theirs) = (room.LifeShare.GetValueOrDefault(player), room.LifeShare.GetValueOrDefault(opponent));
        return own > theirs ? NGameResult.WIN
            : own < theirs ? NGameResult.LOSE
            : NGameResult.DRAW;
    }

    private static NGameResult Loss(NGameResult claimed) => claimed == NGameResult.NONE ? NGameResult.NONE : NGameResult.LOSE;
}
