using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Tavro;
using Reply = WebPacket.UserLogin.Response;

namespace Quilbrook.User;

/// <summary>Spreads the login's answer over the settings and the state stores.</summary>
internal static partial class LoginState
{
    public static void Apply(IUserTargets targets, Reply reply)
    {
        RememberLogin(reply.push_alram);
        var user = targets.User;
        FillAccount(user, reply);
        FillGuild(reply);
        FillHeroes(targets.Heroes, user, reply);
        targets.SignInBuffs?.BuildBuffInstance(reply.buffList);
        targets.Stage.BaseInfo = reply.stage_info;
        if (targets.SignInAchievements is { } achievements)
        {
            achievements.NewAchievementFromServer = reply.haveCompletedAchievement;
            achievements.NewAchievementSchoolFromServer = reply.haveCompletedAchievementSchool;
        }
    }

    private static void RememberLogin(PushRecvCode push)
    {
        NConfigManager.PushHours = push;
        NConfigManager.IsUserLogined = true;
        NConfigManager.LoginPlatformCode = NPlatformLoginManager.PlatformType;
        MPrefsData.QVLUrl = MUrl.QVLUrl;
        Log.Info($"Process_UserLogin - PlatformType={NPlatformLoginManager.PlatformType}");
    }

    private static void FillAccount(NUserInstance user, Reply reply)
    {
        user.m_UserType = reply.user_type;
        user.m_CountryType = reply.country_type;
        user.BaseInfo = NUserInfo.ConverToNUserInfo(reply.user_info);
        user.Introduction = reply.self_introduction;
        user.m_Invade_history = reply.invade_history;
        user.LastLoginTime = NSession.TimeNow;
        user.LastStageIdx = (int)reply.user_info.highest_clear_advstage_index;
        user.SetStageDepth(NStageDepth.Adventure, user.LastStageIdx);
        user.BuildAttendenceInstance(reply.attendInfoList);
        user.StartWealthSync();
        user.UpdateCrystalCap();

        // The raid that is running at the login is not news.
        user.LastRaid = reply.raid_seq;
        user.ShowRaid = false;

        Log.Enabled |= NUserInstance.IsCommander;
    }

    private static void FillHeroes(NCardTroopInven heroes, NUserInstance user, Reply reply)
    {
        if (reply.troops_info is { } formations)
        {
            user.SetCampTypeLevel(NFormationType.FormationType_32, formations.fmt_32_level);
            user.SetCampTypeLevel(NFormationType.FormationType_23, formations.fmt_23_level);
            user.SetCampTypeLevel(NFormationType.FormationType_41, formations.fmt_41_level);
            user.SetCampTypeLevel(NFormationType.FormationType_14, formations.fmt_14_level);
        }
        heroes.Organized(reply.troops_info);
        heroes.TroopDic.PlacementCard(reply.card_list);
        heroes.SetDirty(TroopType.Troop_Base, (NTroopsNo)NConfigManager.LastDeck);
        user.MasterCard_Pve = FindLeader(heroes.TroopDic, reply.master_card);
        user.MasterCard_Pvp = FindLeader(heroes.TroopDic, reply.master_card_pvp);
    }

    /// <summary>A leader that the hero list left out joins it. An empty record means that there is none.</summary>
    private static NCardInstance? FindLeader(NTroopDic heroes, NetCardInfo? leader)
    {
        if (leader is not { card_seq: not 0 })
            return null;

        if (heroes.FindCardInst(leader.card_seq) is null)
            heroes.PlacementCard(leader);
        return heroes.FindCardInst(leader.card_seq);
    }
}
