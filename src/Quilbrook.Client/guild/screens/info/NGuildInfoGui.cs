/*
 * Ties the record display to the player's own guild: the start asks for the record, and a redraw
 * first takes it from NGuildInven by GuildSeq, then lets the base class write it out.
 */
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>The player's own guild's record, read again when it is old.</summary>
public partial class NGuildInfoGui : NUpdateGuildInfoGui, IGuildInfoPanel
{
    public static NGuildInfoGui? sm_Instance => Current<NGuildInfoGui>.Instance;

    public override void UpdateGui_GuildInfomation()
    {
        // Without an inventory the BaseInfo set earlier stays and is drawn again.
        if (NGuildInven.sm_Instance is { } guilds)
            BaseInfo = guilds.Find_NetGuildInfo(guilds.GuildSeq);
        base.UpdateGui_GuildInfomation();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (NGuildInven.sm_Instance is not { } guilds)
            return;
        // On false the panel draws the held record itself.
        if (!guilds.Request_GuildInfo(guilds.GuildSeq, false))
            StartRoutine(RedrawAtFrameEnd());
        if (guilds.m_GuildGrade == NGuildGrade.SubMaster)
            guilds.Request_GuildSubMasterPermission();
    }

    private IEnumerator RedrawAtFrameEnd()
    {
        yield return Wait.EndOfFrame;
        UpdateGui_GuildInfomation();
    }
}
