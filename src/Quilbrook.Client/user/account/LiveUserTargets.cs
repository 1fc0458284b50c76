/*
 * Connects reply handling to the running client by answering each IUserTargets property from a
 * singleton store or screen. The properties written here look their singleton up on every read, so
 * a handler sees what is open at that moment, and a closed screen comes back as null. One instance
 * registers itself with ReplyTargets when the module loads, and IUserTargets.Now asks ReplyTargets
 * for it.
 */
using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.User;

/// <summary>The account's replies' targets as the client has them: its stores, and its screens while they are open.</summary>
internal sealed partial class LiveUserTargets : LiveAccountSharedTargets, IUserTargets
{
    public partial IAccountHeroes Heroes { get; }

    /// <summary>
    /// Goes through Required because handlers use the result without a null check.
    /// </summary>
    public NPlatformLoginManager Platforms => ReplyTargets.Required(NPlatformLoginManager.sm_Instance);

    public NNetBuffInven Buffs => ReplyTargets.Required(NNetBuffInven.sm_Instance);

    public partial IStageStanding Stage { get; }

    /// <summary>
    /// Reads the same singleton as Buffs but lets null through, so sign-in can skip a store that
    /// does not exist yet.
    /// </summary>
    public NNetBuffInven? SignInBuffs => NNetBuffInven.sm_Instance;

    public partial IAchievementNews? SignInAchievements { get; }

    public partial IAchievementNews Achievements { get; }

    public partial ITitleScene? Title { get; }

    public partial ITitleSignIn? TitleSignIn { get; }

    public partial IRegistScene? Regist { get; }

    public IGameOptions? Options => NGameOptionGui.sm_Instance;

    public ICouponDialog? Coupon => NGameOptionCouponDlg.sm_Instance;

    public partial IBirthdayDialog? Birthday { get; }

    public partial IPostBox? PostBox { get; }

    public partial IScoreBoard? ScoreBoard { get; }

    public partial ILobbyScreen? Lobby { get; }

    public partial IHeroCounter? HeroList { get; }

    public partial IAccountSkillList? AccountSkills { get; }

    public partial IHeroCampPanel? Formations { get; }

    public partial ICampTypeScreen? HeroScreen { get; }

    public partial IHeroV3Screen? HeroScreenV3 { get; }

    public partial IChallengeStartDialog? ChallengeStart { get; }

    public partial IFormationShown? GameReady { get; }

    public IClosable? WalletLink => NWalletLinkDlg.sm_Instance;

    public partial IClosable? HeroNft { get; }

    public partial ITopMenuWealth? Balances { get; }

    public partial IWealthPanel? WealthPanel { get; }

    public partial ILeagueScreen? LeagueScreen { get; }

    public partial IChatConnection? Chat { get; }

    public partial void MarkScoreBoard(bool isNew);

    public partial void ExpectPost();

    /// <summary>
    /// The wait time is set on the notice just opened; when OpenNotice returns null, the assignment
    /// is skipped.
    /// </summary>
    public void NoticeText(string text, float seconds) => NNotice.OpenNotice(text)?.m_WaitTime = seconds;

    public void Tell(string text, Action? closed = null) => NOkMessageBox.Show(text, closed);

    public void TellUnder(string caption, string text) => NOkMessageBox.OpenMessageBox(caption, text);

    public void Ask(string question, Action yes, Action? no = null) => NMessageBoxYesNo.Ask(question, yes, no);

    public partial void ShowBirthdayRewards(List<NetRewardData> packages);

    public partial void ShowRubies(uint free, uint paid);

    /// <summary>
    /// The runtime calls this before other code in the module is used, so no start-up code has to.
    /// It must stay static, parameterless and reachable from the module, or the attribute no longer
    /// compiles.
    /// </summary>
    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IUserTargets>(new LiveUserTargets());
}
