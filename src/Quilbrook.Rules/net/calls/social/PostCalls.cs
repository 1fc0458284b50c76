/*
 * Declares the messages of the post box calls, in the same Request and Response pairing through
 * NetProxy as the friend calls. Posts are listed, read, taken or sold by their ulong sequence
 * numbers, and the replies that change the box bring back counts or rewards next to the header.
 * Ordinary posts and card posts have separate calls with matching shapes, so a change to one shape
 * usually concerns its twin.
 */
using Quilbrook.Net;

// The post box.
namespace WebPacket;

public sealed class GetPostCardList : NetProxy<GetPostCardList.Request, GetPostCardList.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// A single number stands for the caller's position in the list; it is 0 until set.
        /// </summary>
        public ulong lastPostSeq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetPostInfo> postList = [];
        public List<NetPostCnt> postCnt = [];
        public bool haveNewPost;
    }
}

public sealed class GetPostList : NetProxy<GetPostList.Request, GetPostList.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong lastPostSeq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetPostInfo> postList = [];
        public List<NetPostCnt> postCnt = [];
        public bool haveNewPost;
    }
}

public sealed class PostNotify : NetProxy<PostNotify.Request, PostNotify.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// The reply has only this flag and no posts, so the posts themselves come through the list
        /// calls.
        /// </summary>
        public bool haveNewPost;
    }
}

public sealed class PostRead : NetProxy<PostRead.Request, PostRead.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public List<ulong> readPostList = [];
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class PostSend : NetProxy<PostSend.Request, PostSend.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public string? friend_seq;
        public string? friend_nick_name;
        public string? post_text;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class PostTake : NetProxy<PostTake.Request, PostTake.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public List<ulong> postSeqList = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetRewardData> packages = [];
        /// <summary>
        /// Kept apart from the requested postSeqList, so a caller can compare the two lists to see
        /// which posts the reply names.
        /// </summary>
        public List<ulong> takeSeqList = [];
        public List<NetPostCnt> postCnt = [];
        public ushort post_unreadcnt;
    }
}

public sealed class PostTakeLottery : NetProxy<PostTakeLottery.Request, PostTakeLottery.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong postSeq;
        /// <summary>
        /// Goes with exactly one postSeq, unlike PostTake, which accepts a list; unset it is 0.
        /// </summary>
        public uint selectIndex;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetRewardData> packages = [];
        public List<NetPostCnt> postCnt = [];
    }
}

public sealed class PostCardTake : NetProxy<PostCardTake.Request, PostCardTake.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public List<ulong> postSeqList = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetRewardData> packages = [];
        public List<ulong> takeSeqList = [];
        public List<NetPostCnt> postCnt = [];
        public ushort post_unreadcnt;
    }
}

public sealed class PostCardSell : NetProxy<PostCardSell.Request, PostCardSell.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Selling answers with gold and counts only, without the list of taken numbers that
        /// PostCardTake returns.
        /// </summary>
        public List<ulong> postSeqList = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint total_gold;
        public List<NetPostCnt> postCnt = [];
    }
}
