using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Battle;

/// <summary>Tells the server how a battle ended, through the result request of its mode.</summary>
internal static partial class ResultRequest
{
    /// <param name="result">A clear, a failure or an exit; against another player the first two go out as a win and a loss.</param>
    /// <param name="waitTime">Seconds between the answer and the presentation of the result.</param>
    public static void Send(NGameManager battle, NGameResult result, float waitTime)
    {
        if (NSession.sm_Session is { } session && RequestOf(battle, session, result, waitTime) is { } request)
        {
            session.StartRoutine(request);
            // Every mode's end comes this way, seconds before its panels show.
            if (result != NGameResult.EXIT)
                ResultPanels.DrawAhead(battle.GetGameMode(), result == NGameResult.CLEAR);
        }
    }

    /// <summary>
    /// Learns on other cores, as the battle loads, how to write its mode's reports and read their replies: the window's thread
    /// learnt a report's kind as it first wrote one, the adventure's first cleared wave in a frame of the fight, some five
    /// milliseconds of it on a busy machine, and its end in the frame that covered the screen to wait for the reply.
    /// </summary>
    public static void LearnAhead(NGameMode mode)
    {
        foreach (var call in CallsOf(mode))
            if (call.BaseType is { IsGenericType: true } proxy)
                foreach (var packet in proxy.GenericTypeArguments)
                    WireContracts.Shared.LearnAhead(packet);
    }

    /// <summary>The request that reports the battle's end in its mode; null for a mode that reports none.</summary>
    private static partial IEnumerator? RequestOf(NGameManager battle, NSession session, NGameResult result, float wait);

    /// <summary>The calls with which a battle of the mode reports its cleared waves and its end.</summary>
    private static partial Type[] CallsOf(NGameMode mode);
}
