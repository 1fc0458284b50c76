/*
 * Declares the calls that list, start, clear and skip tutorials. A played tutorial goes through
 * TutorialStart and then TutorialClear, which sends the game's result, while TutorialSkip only
 * names the ones to pass over.
 */
using Quilbrook.Net;

// Tutorial progress.
namespace WebPacket;

public sealed class TutorialList : NetProxy<TutorialList.Request, TutorialList.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetTutorialInfo> tutolist = [];
    }
}

public sealed class TutorialStart : NetProxy<TutorialStart.Request, TutorialStart.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public int TutorialIndex;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public bool isStartAlready;
        /// <summary>
        /// Can be null whatever isStartAlready says, so check the key itself before using it.
        /// </summary>
        public string? game_key;
    }
}

public sealed class TutorialClear : NetProxy<TutorialClear.Request, TutorialClear.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public int clearTutorialIndex;
        public NetGameResult result = new();
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetGameResultInfo? game_result;
    }
}

public sealed class TutorialSkip : NetProxy<TutorialSkip.Request, TutorialSkip.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// These are uint, while start and clear use int; an unchecked cast turns -1 into
        /// 4294967295.
        /// </summary>
        public List<uint>? skip_tuto_list;
    }

    public sealed class Response : ResponsePacketHeader;
}
