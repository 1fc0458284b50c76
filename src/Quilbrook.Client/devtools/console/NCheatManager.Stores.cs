/*
 * Handles console commands for achievements, mail, the arena, the road of trials, invasions and
 * the guild. The Snatch_ methods turn the typed parameters into numbers, refuse or limit those out
 * of range, and return an empty string or a message. The other public methods look up the
 * feature's store, reply with an error if it does not exist, and otherwise clear it or mark it out
 * of date. They do not write the new values themselves, so the reply often says that a refresh is
 * needed.
 */
using Quilbrook.Events;
using Quilbrook.Guild;
using Quilbrook.Modes;
using static NCheat.NCheatCommander;

namespace Quilbrook.DevTools;

// Commands whose answer only empties a feature's store, so that its screen asks the server again.
public partial class NCheatManager
{
    private const string NoAchievements = "업적 관리자 없음";
    private const string UnknownAchievement = "알 수 없는 업적";
    private const string NoGuild = "길드 관리자 없음";
    private const string NoPosts = "우편 관리자 없음";

    public void command_resetmission(NCheatCommand command)
    {
        if (NAchieveInven.sm_Instance is not { } achievements)
        {
            Reply("달성, 모험학교 관리자 없음");
            return;
        }
        achievements.Clear();
        Reply("달성, 모험학교 초기화 됨");
    }

    /// <summary>
    /// The achievement's number must be at least 1; whether it exists in a table is not checked
    /// here.
    /// </summary>
    public string Snatch_AddQuest(NCheatCommand command)
    {
        if (command.ParamToInt32(0) < 1)
            return UnknownAchievement;
        command.SetParams(command.ParamToInt32(0));
        return "";
    }

    public string Snatch_CompQuest(NCheatCommand command)
    {
        if (command.ParamToInt32(0) < 1)
            return UnknownAchievement;
        // The second number is floored at zero, so 12 and -5 go on as 12 and 0.
        command.SetParams(command.ParamToInt32(0), Math.Max(0, command.ParamToInt32(1)));
        return "";
    }

    /// <summary>
    /// Type and group are checked separately, so that the message tells which of the two is wrong.
    /// </summary>
    public string Snatch_NextQuiest(NCheatCommand command)
    {
        if (command.ParamToInt32(0) < 1)
            return "알 수 없는 타입";
        if (command.ParamToInt32(1) < 1)
            return "알 수 없는 그룹";
        command.SetParams(command.ParamToInt32(0), command.ParamToInt32(1));
        return "";
    }

    /// <summary>
    /// The message comes from the caller, so that several achievement commands can share the one
    /// clearing step.
    /// </summary>
    public void init_achieveinven(NCheatCommand command, string message)
    {
        if (NAchieveInven.sm_Instance is not { } achievements)
        {
            Reply(NoAchievements);
            return;
        }
        achievements.Clear();
        Reply(message);
    }

    /// <summary>
    /// The kind must be 1 to 4: gift box, crystal pieces, honour points or draw tickets, as the
    /// refusal lists them.
    /// </summary>
    public string Snatch_ResetMail(NCheatCommand command)
    {
        var kind = command.ParamToInt32(0);
        if (kind is < 1 or > 4)
            return "인자 확인 필요\n1 선물함\n2 수정조각\n3 명예점수\n4 뽑기권";
        command.SetParams(kind);
        return "";
    }

    /// <summary>
    /// Any whole number is passed on, negative ones included; nothing is refused here.
    /// </summary>
    public string Snatch_PostTime(NCheatCommand command)
    {
        command.SetParams(command.ParamToInt32(0));
        return "";
    }

    /// <summary>
    /// Marks the mail as out of date without removing the letters held. The caller's format gets
    /// the first parameter as {0}.
    /// </summary>
    public void post_reset(NCheatCommand command, string format)
    {
        if (NPostInven.sm_Instance is not { } posts)
        {
            Reply(NoPosts);
            return;
        }
        posts.m_PostDirty = true;
        Reply(format, command.ParamToInt32(0));
    }

    /// <summary>The second number, the points, is never put below the ladder's start.</summary>
    public string Snatch_WarPoint(NCheatCommand command)
    {
        // Points of 500 are raised to 800, while 1200 stays. The first number is passed on as
        // read.
        command.SetParams(command.ParamToUInt32(0), Math.Max(command.ParamToUInt32(1), LadderStart));
        return "";
    }

    public void command_warp(NCheatCommand command)
    {
        if (NChallengeInven.sm_Instance is not { } challenge)
        {
            Reply("결투장 관리자 없음");
            return;
        }
        // Clears only the flag for the player-versus-player information; the rest of the arena's
        // store is left alone.
        challenge.ClearDirtyFlag(NChallengeFlag.PvpInfo);
        Reply("변경 완료, 장면 갱신 필요함");
    }

    /// <summary>
    /// Reduces what was typed to one 16-bit number; further parameters are dropped.
    /// </summary>
    public string Snatch_COpen(NCheatCommand command)
    {
        command.SetParams(command.ParamToInt16(0));
        return "";
    }

    /// <summary>
    /// Drops whatever was typed, so the command goes on without parameters.
    /// </summary>
    public string Snatch_CReset(NCheatCommand command)
    {
        command.ClearParam();
        return "";
    }

    /// <summary>
    /// Empties the whole store of the road of trials, whichever command led here.
    /// </summary>
    public void command_NRoadTrialInven(NCheatCommand command)
    {
        if (NRoadTrialInven.sm_Instance is not { } roadTrial)
        {
            Reply("시련의 길 매니저 없음");
            return;
        }
        roadTrial.Clear();
        Reply("시련의길 화면 갱신이 필요합니다");
    }

    /// <summary>"mreset" and "sreset" send what was typed.</summary>
    public string Snatch_MReset(NCheatCommand command) => "";

    public string Snatch_SReset(NCheatCommand command) => "";

    /// <summary>
    /// Keeps one 16-bit number, unlike "mreset" and "sreset", which leave the parameters alone.
    /// </summary>
    public string Snatch_SD(NCheatCommand command)
    {
        command.SetParams(command.ParamToInt16(0));
        return "";
    }

    /// <summary>
    /// Reads the number as unsigned and keeps only that one.
    /// </summary>
    public string Snatch_Swarp(NCheatCommand command)
    {
        command.SetParams(command.ParamToUInt32(0));
        return "";
    }

    /// <summary>
    /// The invasion counterpart of command_NRoadTrialInven: it empties the whole store and asks for
    /// a refresh of the screen.
    /// </summary>
    public void command_NInvadeInven(NCheatCommand command)
    {
        if (NInvadeInven.sm_Instance is not { } invasion)
        {
            Reply("침략 매니저 없음");
            return;
        }
        invasion.Clear();
        Reply("침략 화면 갱신이 필요합니다");
    }

    /// <summary>
    /// The gold and the two research commands share GuildAmount, so they need the player to be in a
    /// guild and send one amount.
    /// </summary>
    public string Snatch_GuildGold(NCheatCommand command) => GuildAmount(command);

    public string Snatch_GuildLabResearchClear(NCheatCommand command) => GuildAmount(command);

    public string Snatch_GuildSkillResearchClear(NCheatCommand command) => GuildAmount(command);

    /// <summary>
    /// Contribution and tax go through TwoNumbers, which does not look for a guild.
    /// </summary>
    public string Snatch_GuildMemberContrib(NCheatCommand command) => TwoNumbers(command);

    public string Snatch_GuildTax(NCheatCommand command) => TwoNumbers(command);

    /// <summary>The guild's amounts need a guild, and are never below nothing.</summary>
    private static string GuildAmount(NCheatCommand command)
    {
        // A missing guild store and a player without a guild are different refusals, so the store
        // has to be checked first.
        if (NGuildInven.sm_Instance is not { } guild)
            return NoGuild;
        if (!guild.ExistGuild)
            return "길드 가입자 아님";
        // An amount of -20 becomes 0 and is still accepted.
        command.SetParams(Math.Max(0, command.ParamToInt32(0)));
        return "";
    }

    /// <summary>
    /// Keeps exactly two whole numbers, in the order typed and without limits, so it has no reason
    /// to refuse.
    /// </summary>
    private static string TwoNumbers(NCheatCommand command)
    {
        command.SetParams(command.ParamToInt32(0), command.ParamToInt32(1));
        return "";
    }

    public void command_guildreset(NCheatCommand command)
    {
        if (NGuildInven.sm_Instance is not { } guild)
        {
            Reply(NoGuild);
            return;
        }
        // Both clearing calls are made before the reply, which starts with the command's name
        // because several commands may share this method.
        guild.DirtyClear();
        guild.InfoClear();
        Reply("{0}\n화면 갱신이 필요합니다", command.command);
    }

    /// <summary>The ladder's points start here.</summary>
    private const uint LadderStart = 800;
}
