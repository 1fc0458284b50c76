/*
 * Names guild ranks, history entries, buildings and war states. The history codes and ranks have
 * explicit numbers, while the other enums count from 0 by position.
 */
namespace Quilbrook.Net;

public enum NGuildGate
{
    GateNone,
    GateDoor,
    GateWall,
    GateTower,
    GateRoom,
    /// <summary>
    /// A gate's Max member is the gate's own value plus 4: GateDoor is 1 and GateDoorMax is 5,
    /// GateRoom is 4 and GateRoomMax is 8. Adding a gate changes that distance.
    /// </summary>
    GateDoorMax,
    GateWallMax,
    GateTowerMax,
    GateRoomMax,
    Max,
}

/// <summary>
/// A smaller nonzero number is the higher rank, and 3 and 4 have no name.
/// </summary>
public enum NGuildGrade
{
    None = 0,
    Master = 1,
    SubMaster = 2,
    Normal = 5,
}

public enum NGuildHistory
{
    Guild_History_Create = 1000,
    Guild_History_Close = 1001,
    Guild_History_Member_Grade_Change = 1002,
    Guild_History_Info_Edit = 1003,
    Guild_History_Sub_Master_Permission = 1004,
    Guild_History_Join_Public = 1005,
    Guild_History_Secede = 1006,
    Guild_History_Member_Deportation = 1007,
    Guild_History_Join_Req = 1008,
    Guild_History_Join_Req_Accept = 1009,
    Guild_History_Join_Req_Cancle = 1010,
    Guild_History_Join_Req_Reject = 1011,
    Guild_History_Attendence = 1012,
    Guild_History_Attendence_Reward = 1013,
    Guild_History_Contributiveness_Reward = 1014,
    Guild_History_Tax_Reward = 1015,
    Guild_History_Tax_Change = 1016,
    Guild_History_Gold_Send = 1017,
    Guild_History_Lab_Research = 1018,
    Guild_Histroy_Lab_Research_Assist = 1019,
    Guild_History_Lab_Research_Clear = 1020,
    Guild_History_Skill_Research = 1021,
    Guild_Histroy_Skill_Research_Assist = 1022,
    Guild_History_Skill_Research_Clear = 1023,
    Guild_History_inven_Add = 1024,
    Guild_History_inven_Out = 1025,
    Guild_History_Guild_War_Reward = 1026,
    Guild_History_Guild_War_Match = 1027,
    Guild_History_Guild_War_Match_Cancle = 1028,
}

public enum NGuildLabState
{
    Normal,
    Research,
    Max,
}

public enum NGuildLaboratory
{
    /// <summary>
    /// Castle is 0, so an unset laboratory type reads as Castle.
    /// </summary>
    Castle,
    Training,
    Shop,
    Dungeon,
    Skill,
    Door,
    Wall,
    Tower,
    Room,
    Max,
}

public enum NGuildSkillState
{
    Normal,
    Research,
    Max,
}

public enum NGuildWarState
{
    None,
    Matching,
    Ready,
    War,
    Rest,
}
