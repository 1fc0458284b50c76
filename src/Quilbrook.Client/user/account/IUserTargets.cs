using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.User;

/// <summary>
/// What the replies about the account change: its name, sign-in, links, wallet, upgrades and gifts. Besides the account, the
/// heroes, the platforms' sign-in, and the buffs, the stages and the achievements
/// that the sign-in fills live as long as the session, so that a missing one is a fault; the scenes, screens and dialogs
/// that show them are each null while closed, as is the chat's connection while there is none; and the boxes that tell the
/// player what happened are passing effects.
/// </summary>
public interface IUserTargets : IAccountSharedTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IUserTargets Now => ReplyTargets.Of<IUserTargets>();

    IAccountHeroes Heroes { get; }

    NPlatformLoginManager Platforms { get; }

    NNetBuffInven Buffs { get; }

    IStageStanding Stage { get; }

    /// <summary>The account buffs' store as the sign-in finds it: the sign-in fills it only where it exists.</summary>
    NNetBuffInven? SignInBuffs { get; }

    /// <summary>The achievements' store as the sign-in finds it: the sign-in marks it only where it exists.</summary>
    IAchievementNews? SignInAchievements { get; }

    IAchievementNews Achievements { get; }

    ITitleScene? Title { get; }

    ITitleSignIn? TitleSignIn { get; }

    IRegistScene? Regist { get; }

    IGameOptions? Options { get; }

    ICouponDialog? Coupon { get; }

    IBirthdayDialog? Birthday { get; }

    IPostBox? PostBox { get; }

    IScoreBoard? ScoreBoard { get; }

    ILobbyScreen? Lobby { get; }

    IHeroCounter? HeroList { get; }

    IAccountSkillList? AccountSkills { get; }

    IHeroCampPanel? Formations { get; }

    ICampTypeScreen? HeroScreen { get; }

    IHeroV3Screen? HeroScreenV3 { get; }

    IChallengeStartDialog? ChallengeStart { get; }

    IFormationShown? GameReady { get; }

    IClosable? WalletLink { get; }

    IClosable? HeroNft { get; }

    /// <summary>The top menu's balances and their timers, which a currency's sync redraws.</summary>
    ITopMenuWealth? Balances { get; }

    IWealthPanel? WealthPanel { get; }

    ILeagueScreen? LeagueScreen { get; }

    IChatConnection? Chat { get; }

    /// <summary>Sets the score board's new mark, which the lobby shows whether the board is open or not.</summary>
    void MarkScoreBoard(bool isNew);

    /// <summary>Marks that a post is on its way, so that the post box asks for it and the lobby shows its mark.</summary>
    void ExpectPost();

    /// <summary>A notice of this text as it stands, for that many seconds.</summary>
    void NoticeText(string text, float seconds);

    /// <summary>A box with one button and this text as it stands, which runs the action when it is closed.</summary>
    void Tell(string text, Action? closed = null);

    /// <summary>A box with one button, under its own caption.</summary>
    void TellUnder(string caption, string text);

    /// <summary>A box that asks yes or no.</summary>
    void Ask(string question, Action yes, Action? no = null);

    /// <summary>Opens the box of the birthday's gifts.</summary>
    void ShowBirthdayRewards(List<NetRewardData> packages);

    /// <summary>Opens the panel of how many rubies are free and how many were paid for, unless it is open.</summary>
    void ShowRubies(uint free, uint paid);
}
