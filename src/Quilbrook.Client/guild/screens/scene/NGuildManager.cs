using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Guild;

/// <summary>The base of the guild scene's manager: it enters the guild stage and offers the ways out of the scene.</summary>
public partial class NGuildManager : NManagerBase, IGuildScene
{
    public static NGuildManager? sm_Instance => Current<NGuildManager>.Instance;

    /// <summary>The war's tiers, which the guild's own record names as the scene opens, are read as the scene loads.</summary>
    [ModuleInitializer]
    internal static void ReadAhead() =>
        StageLoads.ReadAhead(SceneStage_Guild, () => NDataManager.StartReadAhead(data => [data.m_GuildWarRankPointDataMap]));

    protected static NGuildInven? Guilds => NGuildInven.sm_Instance;

    /// <summary>Leaves for where the player came from. The own guild is then not read again for a while.</summary>
    public void ChangeToPreSceneStage()
    {
        if (IsScreenFadePresent())
            return;
        Guilds?.LastGuildInfoTime = NSession.TimeNow;
        if (NSession.sm_Session is { } session)
            session.m_ToSceneStage = session.PopSceneStage();
        LoadToSceneStage();
    }

    public override void OnBackKey() => ChangeToPreSceneStage();

    public void ChangeToSendTroop() => LoadToSceneStage(SceneStage_GuildSendTroop);

    public void ChangeToDetail() => LoadToSceneStage(SceneStage_Detail);

    public void StartGuildInvadeGame() => LoadToSceneStage(SceneStage_GameLoading);

    /// <summary>Visits another player; the player's own number is refused.</summary>
    public void ChangeToVisit(ulong user_seq, string nickName)
    {
        if (user_seq == NEncoder.StrToULong(NConfigManager.LastSessionKey.Split(':')[0]))
        {
            NOkMessageBox.Notify("ERROR_VISIT_MYSELF");
            return;
        }
        NSession.Request(session => session.Process_Visit(user_seq, nickName, TroopType.Troop_Base));
    }

    /// <summary>Redraws what shows the join requests that the player has sent.</summary>
    public virtual void OnProcess_GuildJoinReqList()
    {
        var targets = IGuildTargets.Now;
        targets.GuildInfo?.UpdateGui_GuildInfomation();
        targets.RequestsSent?.UpdateRequestFrameGui();
        targets.Recommended?.UpRecommendFrameGui();
        targets.Ranks?.UpdateGuildRankFrameGui();
    }

    public void AlreadyInGuild()
    {
        if (Guilds is { } guilds)
            guilds.Request_GuildInfo(guilds.GuildSeq, false);
    }

    /// <summary>Tells the player that the guild has expelled them, and then leaves.</summary>
    public void OpenGuildMemberDeportation()
    {
        if (Guilds?.MyGuildInst is not null)
            NOkMessageBox.Show(NUtil.Localize("Message_Guild_Kick_System"), GuildMemberDeportation);
    }

    public void GuildMemberDeportation()
    {
        Guilds?.Clear();
        ChangeToPreSceneStage();
    }

    public virtual void SetCameraToGate(NGuildGate gate) { }

    public virtual void SetGateEff(ulong guildSeq) { }

    protected override void OnStart()
    {
        m_TopMenu = Guilds is { ExistGuild: true } ? NTopMenu.TopMenu_GuildGold_GF_G_R__C : NTopMenu.TopMenu_GF_G_R_D__C;
        SetCurrentStage(SceneStage_Guild);
        base.OnStart();
        if (Guilds is { ExistGuild: true } guilds)
            guilds.Start_Request_GuildWarSimpleInfo(false);
    }
}
