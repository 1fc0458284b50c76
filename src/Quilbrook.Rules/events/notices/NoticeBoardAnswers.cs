namespace Quilbrook.Events;

/// <summary>
/// What the publisher's notice board and cross-promotion services answer; their keys are the field names. The notice
/// board's store is one of these, so the answers read as its own; the realm, which stands in for both services, answers
/// with the same records.
/// </summary>
public abstract class NoticeBoardAnswers : Component
{
    public sealed class LOBBYINFO_JSON_DATA
    {
        /// <summary>0 is a success.</summary>
        public int code;
        public string? message;
        public string? debug;
        public LOBBYINFO_DATA_JSON_DATA? data;
    }

    public sealed class LOBBYINFO_DATA_JSON_DATA
    {
        /// <summary>The newest notice's stamp; the lobby's notice mark stays lit until the player has seen it.</summary>
        public int latest_stamp;
        public bool lobby;
        public List<PROMOTION_DATA_JSON_DATA?>? front_data;
    }

    /// <summary>A cross-promotion campaign.</summary>
    public sealed class PROMOTION_DATA_JSON_DATA
    {
        public int campid;

        /// <summary>The campaign's address, to which the player's query keys are added.</summary>
        public string content = "";
        public int frontViewOrder;
        public string frontImageUrl = "";
    }

    public sealed class CROSSPROMOTION_JSON_DATA
    {
        public int code;
        public string? message;
        public string? debug;

        /// <summary>The campaigns that this player is to see.</summary>
        public List<int>? data;
    }

    public sealed class MISSION_JSON_DATA
    {
        public int code;
        public string? message;
        public string? debug;
    }
}
