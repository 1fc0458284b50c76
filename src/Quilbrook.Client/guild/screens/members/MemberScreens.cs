namespace Quilbrook.Guild;

/// <summary>What replies change on the requests that the guild has received.</summary>
public interface IGuildRequestsReceived
{
    void UpdateRequestRecieveFrameGui();
}

/// <summary>What replies change on the guild's management.</summary>
public interface IGuildManagement
{
    /// <summary>Set when a member joins, so that the members' marks are read again.</summary>
    bool m_UpdateDirty_MemberNotify { get; set; }

    void UpdateGuildSubMasterPermission();
}
