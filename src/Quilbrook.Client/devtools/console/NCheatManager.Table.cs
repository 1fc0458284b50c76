/*
 * Routes a typed command in two lookups. SnatchCommandParam finds the parameter check in
 * ParamRoutines by the bare command name; RunCommand then finds the operation in Handlers by the
 * command's eval name, and only for a commander account. A server command is checked before it is
 * sent, and the server's answer line goes straight to Handlers without a second check. Toggles
 * serves RunCommand_Toggle, which sets held commands again as a battle starts. The tables are
 * static, so each entry receives the console it works on as an argument.
 */
using Quilbrook.Data;
using static NCheat.NCheatCommander;

namespace Quilbrook.DevTools;

// The console's fixed tables: which routine checks each command's parameters, and which operation each handler name
// stands for. A command reaches code only through these names.
public partial class NCheatManager
{
    /// <summary>
    /// Returns the refusal to post in the chat. A null or empty result accepts the command, which
    /// then runs or is sent with whatever parameters the routine left in it.
    /// </summary>
    private delegate string ParamRoutine(NCheatManager console, NCheatCommand command);

    /// <summary>
    /// Returns nothing, so the caller cannot tell whether the operation succeeded. Handlers and
    /// Toggles share this shape.
    /// </summary>
    private delegate void Handler(NCheatManager console, NCheatCommand command);

    /// <summary>
    /// Keys match by exact case: "resetMail" is found, "resetmail" is not. A command without a row
    /// is not refused: SnatchCommandParam clears its parameters and lets it go on, so a new command
    /// that takes parameters needs a row here. "resetmap" has none and gets the fixed parameter
    /// "0". The four wealth commands share one routine and differ by the WealthType passed, so
    /// "setcash" is checked as Ruby.
    /// </summary>
    private static readonly Dictionary<string, ParamRoutine> ParamRoutines = new(StringComparer.Ordinal)
    {
        ["gspeed"] = (m, c) => m.Snatch_GSpeed(c),
        ["setlevel"] = (m, c) => m.Snatch_AccountLevel(c),
        ["addexp"] = (m, c) => m.Snatch_AccountLevel(c),
        ["setgold"] = (m, c) => m.Snatch_AddWealth(c, WealthType.Gold),
        ["setcash"] = (m, c) => m.Snatch_AddWealth(c, WealthType.Ruby),
        ["sett"] = (m, c) => m.Snatch_AddWealth(c, WealthType.Crystal),
        ["setd"] = (m, c) => m.Snatch_AddWealth(c, WealthType.Dagger),
        ["openallmap"] = (m, c) => m.Snatch_StageClear(c),
        ["compallmap"] = (m, c) => m.Snatch_StageClear(c),
        ["gostageclear"] = (m, c) => m.Snatch_StageClear(c),
        ["epicd"] = (m, c) => m.Snatch_EpicCharge(c),
        ["addq"] = (m, c) => m.Snatch_AddQuest(c),
        ["compq"] = (m, c) => m.Snatch_CompQuest(c),
        ["nextq"] = (m, c) => m.Snatch_NextQuiest(c),
        ["heroexp"] = (m, c) => m.Snatch_HeroExp(c),
        ["getallh"] = (m, c) => m.Snatch_GetHeroAll(c),
        ["upallcard"] = (m, c) => m.Snatch_Upallcard(c),
        ["inclr"] = (m, c) => m.Snatch_InvenClear(c),
        ["additem"] = (m, c) => m.Snatch_AddItem(c),
        ["getalli"] = (m, c) => m.Snatch_GetItemAll(c),
        ["resetMail"] = (m, c) => m.Snatch_ResetMail(c),
        ["posttime"] = (m, c) => m.Snatch_PostTime(c),
        ["warp"] = (m, c) => m.Snatch_WarPoint(c),
        ["copen"] = (m, c) => m.Snatch_COpen(c),
        ["creset"] = (m, c) => m.Snatch_CReset(c),
        ["mreset"] = (m, c) => m.Snatch_MReset(c),
        ["sreset"] = (m, c) => m.Snatch_SReset(c),
        ["sd"] = (m, c) => m.Snatch_SD(c),
        ["swarp"] = (m, c) => m.Snatch_Swarp(c),
        ["epicchance"] = (m, c) => m.Snatch_EpicChance(c),
        ["setguildgold"] = (m, c) => m.Snatch_GuildGold(c),
        ["glc"] = (m, c) => m.Snatch_GuildLabResearchClear(c),
        ["gsc"] = (m, c) => m.Snatch_GuildSkillResearchClear(c),
        ["guildmembercontrib"] = (m, c) => m.Snatch_GuildMemberContrib(c),
        ["guildtax"] = (m, c) => m.Snatch_GuildTax(c),
    };

    /// <summary>
    /// Keys are eval names, again matched by exact case; a name without a row does nothing and
    /// posts no reply. Commands that share a handler, such as the four wealth ones, reach it with
    /// the command as the only argument, so the handler can tell them apart only by what the
    /// command carries. Where a text is passed as well, it is the part that differs: "command_god"
    /// and "command_devil" both call command_GODMODE, each with its own side's label.
    /// </summary>
    private static readonly Dictionary<string, Handler> Handlers = new(StringComparer.Ordinal)
    {
        ["command_list"] = (m, c) => m.command_list(c),
        ["command_showcard"] = (m, c) => m.command_showcard(c),
        ["command_showitem"] = (m, c) => m.command_showitem(c),
        ["command_god"] = (m, c) => m.command_GODMODE(c, "아군"),
        ["command_devil"] = (m, c) => m.command_GODMODE(c, "적군"),
        ["command_gspeed"] = (m, c) => m.command_gspeed(c),
        ["command_setlevel"] = (m, c) => m.command_addexp(c),
        ["command_addexp"] = (m, c) => m.command_addexp(c),
        ["command_setgold"] = (m, c) => m.command_addwealth(c),
        ["command_setcash"] = (m, c) => m.command_addwealth(c),
        ["command_sett"] = (m, c) => m.command_addwealth(c),
        ["command_setd"] = (m, c) => m.command_addwealth(c),
        ["command_openallmap"] = (m, c) => m.command_setstage(c),
        ["command_compallmap"] = (m, c) => m.command_setstage(c),
        ["command_gostageclear"] = (m, c) => m.command_setstage(c),
        ["command_resetmap"] = (m, c) => m.command_setstage(c),
        ["command_epicd"] = (m, c) => m.command_epicd(c),
        ["command_inittuto"] = (m, c) => m.command_inittuto(c),
        ["command_nextday"] = (m, c) => m.command_nextday(c),
        ["command_resetmission"] = (m, c) => m.command_resetmission(c),
        ["command_addq"] = (m, c) => m.init_achieveinven(c, "추가 처리 됨"),
        ["command_compq"] = (m, c) => m.init_achieveinven(c, "완료 처리 됨"),
        ["command_nextq"] = (m, c) => m.init_achieveinven(c, "변경 됨"),
        ["command_heroexp"] = (m, c) => m.command_heroexp(c),
        ["command_getallh"] = (m, c) => m.command_getallh(c),
        ["command_upallcard"] = (m, c) => m.command_upallcard(c),
        ["command_inclr"] = (m, c) => m.command_inclr(c),
        ["command_additem"] = (m, c) => m.command_additem(c),
        ["command_getalli"] = (m, c) => m.command_getalli(c),
        ["command_resetMail"] = (m, c) => m.post_reset(c, "{0}번 우편함 비워짐"),
        ["command_posttime"] = (m, c) => m.post_reset(c, "우편 시간 변경 {0}분"),
        ["command_warp"] = (m, c) => m.command_warp(c),
        ["command_copen"] = (m, c) => m.command_NRoadTrialInven(c),
        ["command_creset"] = (m, c) => m.command_NRoadTrialInven(c),
        ["command_mreset"] = (m, c) => m.command_NInvadeInven(c),
        ["command_sreset"] = (m, c) => m.command_NInvadeInven(c),
        ["command_sd"] = (m, c) => m.command_NInvadeInven(c),
        ["command_swarp"] = (m, c) => m.command_NInvadeInven(c),
        ["command_epicchance"] = (m, c) => m.command_epicchance(c),
        ["command_setguildgold"] = (m, c) => m.command_guildreset(c),
        ["command_glc"] = (m, c) => m.command_guildreset(c),
        ["command_gsc"] = (m, c) => m.command_guildreset(c),
        ["command_guildmembercontrib"] = (m, c) => m.command_guildreset(c),
        ["command_guildtax"] = (m, c) => m.command_guildreset(c),
        ["command_gitemrecv"] = (m, c) => m.command_guildreset(c),
        ["command_setallgrank"] = (m, c) => m.Reply(c.command),
        ["command_setlastgrank"] = (m, c) => m.Reply(c.command),
        ["command_allitemenhance"] = (m, c) => m.command_allitemenhance(c),
    };

    /// <summary>
    /// Looked up by eval_toggle for each command held in m_CheatCommands; a held command without a
    /// row is passed over. "god" and "devil" need none, since IsGod only asks whether their key is
    /// held.
    /// </summary>
    private static readonly Dictionary<string, Handler> Toggles = new(StringComparer.Ordinal)
    {
        ["toggle_gspeed"] = (m, c) => m.toggle_gspeed(c),
    };
}
