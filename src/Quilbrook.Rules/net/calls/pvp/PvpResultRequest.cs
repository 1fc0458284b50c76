using Quilbrook.Net;

namespace WebPacket;

/// <summary>What the result call of a match against another player reports, alike for the league, the live duel and the arena.</summary>
public abstract class PvpResultRequest : RequestPacketHeader
{
    /// <summary>The heroes of each side still standing: filled after a win only, and sent empty after any other result.</summary>
    public List<ulong> deck_lives = [];
    public List<ulong> rival_deck_lives = [];
    public List<string>? check_resource;
    public NetGameResult result = new();
}
