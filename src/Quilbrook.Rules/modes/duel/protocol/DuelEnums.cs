namespace ZQPvpManualServer.Protocol;

/// <summary>The duel room's state, as its notice gives it; the client acts only on a failed team check and on play.</summary>
public enum NPvpManualRoomState : byte
{
    None,
    Join,
    Ready,
    ReadyTeamError,
    Play,
    Exit,
}

/// <summary>The answers that the room server writes into its replies' result fields. The client reads none of them.</summary>
public enum PacketResultCode : uint
{
    OK = 0,
    PacketError = 1,
    PacketBuildException = 2,
    Room_NotFind = 100,
    Room_NotFindUser = 101,
    RoomJoin_MaxCount = 200,
    RoomReady_InitTeamError = 300,
}

/// <summary>What a relayed command tells a unit or the tactical pause to do.</summary>
public enum ActCommand
{
    None,
    ActQueue,
    OpenCommand,
    CloseCommand,
    Buff,
    ActBuff,
    Transform,
}
