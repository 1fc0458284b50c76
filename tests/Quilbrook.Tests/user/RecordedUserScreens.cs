/*
 * Takes the place of the account's screens in tests and writes the calls it receives as lines into
 * the inherited Seen list, where their order can be checked. Some properties hand out live
 * singletons, some a recording screen made by name, and some this object itself, which plays the
 * options, coupon, birthday and score board dialogs. IfOpen decides whether a dialog is handed out
 * or counts as closed.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Events;
using Quilbrook.Net;
using Quilbrook.Tests.Items;
using Quilbrook.User;

namespace Quilbrook.Tests.User;

/// <summary>
/// The live stores, and the account's scenes, screens and dialogs that write down what they are asked to change, open
/// unless told otherwise; the lobby, the bag and the hero screens record as the items' and the heroes' do.
/// </summary>
internal sealed class RecordedUserScreens : RecordedItemScreens, IUserTargets, IGameOptions, ICouponDialog, IBirthdayDialog, IScoreBoard
{
    /// <summary>
    /// The interface promises a value here, hence Required; the SignIn properties below pass a
    /// missing instance on as null.
    /// </summary>
    public NPlatformLoginManager Platforms => ReplyTargets.Required(NPlatformLoginManager.sm_Instance);

    public IStageStanding Stage => ReplyTargets.Required(NStageInstance.sm_Instance);

    /// <summary>
    /// Implemented explicitly because the inherited member of the same name has a type of its own;
    /// this merely forwards to it.
    /// </summary>
    IFormationShown? IUserTargets.GameReady => GameReady;

    IAccountHeroes IUserTargets.Heroes => Heroes;

    IHeroCounter? IUserTargets.HeroList => HeroList;

    ICampTypeScreen? IUserTargets.HeroScreen => HeroScreen;

    public NNetBuffInven? SignInBuffs => NNetBuffInven.sm_Instance;

    public IAchievementNews? SignInAchievements => NAchieveInven.sm_Instance;

    IAchievementNews IUserTargets.Achievements => ReplyTargets.Required(NAchieveInven.sm_Instance);

    /// <summary>The rankings that the score board holds.</summary>
    public List<NetScoreBoardInfo>? RankBoardList { get; set; }

    public ITitleScene? Title => Screen<ITitleScene>("title");

    /// <summary>
    /// Shares the name "title" with the property above, so the record does not tell the two apart.
    /// </summary>
    public ITitleSignIn? TitleSignIn => Screen<ITitleSignIn>("title");

    public IRegistScene? Regist => Screen<IRegistScene>("name");

    public IGameOptions? Options => IfOpen(this);

    public ICouponDialog? Coupon => IfOpen(this);

    public IBirthdayDialog? Birthday => IfOpen(this);

    public IPostBox? PostBox => Screen<IPostBox>("post box");

    public IScoreBoard? ScoreBoard => IfOpen(this);

    public IAccountSkillList? AccountSkills => Screen<IAccountSkillList>("account skills");

    /// <summary>
    /// A new object on each read, which does no harm because its one lasting effect goes into the
    /// shared Seen list.
    /// </summary>
    public IClosable? WalletLink => IfOpen<IClosable>(new Dialog(Seen, "wallet link"));

    public IClosable? HeroNft => IfOpen<IClosable>(new Dialog(Seen, "hero token"));

    /// <summary>
    /// The league screen counts as closed whatever the other screens do.
    /// </summary>
    public ILeagueScreen? LeagueScreen => null;

    public ITopMenuWealth? Balances => Screen<ITopMenuWealth>("top menu");

    public IWealthPanel? WealthPanel => Screen<IWealthPanel>("wealth panel");

    public IChatConnection? Chat => Screen<IChatConnection>("chat");

    public void MarkScoreBoard(bool isNew) => Seen.Add($"score board mark: {isNew}");

    public void ExpectPost() => Seen.Add("post: expected");

    public void NoticeText(string text, float seconds) => Seen.Add($"notice {text} for {seconds} s");

    /// <summary>
    /// The closed callback is not run, so whatever should follow the box does not happen in a test.
    /// </summary>
    public void Tell(string text, Action? closed = null) => Seen.Add($"box {text}");

    public void TellUnder(string caption, string text) => Seen.Add($"box {caption}: {text}");

    /// <summary>What the yes of the last question runs.</summary>
    public Action? Yes { get; private set; }

    /// <summary>
    /// Nothing is answered here. A test runs Yes itself to agree; the no action is dropped, and a
    /// later question replaces the earlier one.
    /// </summary>
    public void Ask(string question, Action yes, Action? no = null)
    {
        Yes = yes;
        Seen.Add($"question {question}");
    }

    public void ShowBirthdayRewards(List<NetRewardData> packages) => Seen.Add($"birthday gifts {packages.Count}");

    public void ShowRubies(uint free, uint paid) => Seen.Add($"rubies {free} free, {paid} paid");

    void IGameOptions.RecvLeveGame(List<PlatformCode> platforms) => Seen.Add($"options: linked {string.Join(' ', platforms)}");

    void IGameOptions.UpdatePlatformLoginButtons() => Seen.Add("options: links");

    void IGameOptions.UserLogout() => Seen.Add("options: sign out");

    void ICouponDialog.SetResultMsg(int code, string message) => Seen.Add($"coupon: {message}");

    /// <summary>
    /// Reports that no purchase was waiting, and leaves no line in the record.
    /// </summary>
    bool IBirthdayDialog.ResumePurchase() => false;

    /// <summary>
    /// This object can implement IClosable once only, so a close that reaches it is written down as
    /// the birthday dialog's. The wallet and token dialogs need the separate Dialog class for that
    /// reason.
    /// </summary>
    void IClosable.OnClick_Close() => Seen.Add("birthday: close");

    void IScoreBoard.ShowBoard(DateTime start, DateTime end, List<NetScoreBoardInfo>? rankings)
    {
        // Kept so that a later read of RankBoardList sees the list just shown. A null list is
        // accepted and leaves the count in the line blank.
        RankBoardList = rankings;
        Seen.Add($"score board: {rankings?.Count} rankings");
    }

    void IScoreBoard.UpdateGui() => Seen.Add("score board: redraw");

    /// <summary>A dialog of its own, named in what it writes down.</summary>
    private sealed class Dialog(List<string> seen, string name) : IClosable
    {
        public void OnClick_Close() => seen.Add($"{name}: close");
    }
}
