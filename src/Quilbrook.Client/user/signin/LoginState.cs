using Quilbrook.App;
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
        targets.Heroes.FillFromLogin(user, reply);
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
}
