using Quilbrook.Heroes;
using Quilbrook.Shop;
using Quilbrook.User;

namespace Quilbrook.Lobby;

/// <summary>The lobby's marks for something that waits, in the order in which its screen lists them.</summary>
public enum NewMark
{
    Notice,
    Crafting,
    Collection,
    Achievement,
    Friend,
    ScoreBoard,
    LeftFolder,
    RightFolder,
    Hero,
    Item,
    Summon,
    Guild,
    AccountSkill,
    School,
    Post,
    Event,
    AchievementPackage,
    RubySmall,
    Gold,
    SevenDay,
    SevenDayRuby,
    RubyBig,
    RubySpecial,
    RubySpecial2,
    AngelAltar,
}

/// <summary>When each mark is lit. A store that does not exist lights none.</summary>
public static partial class NewMarks
{
    /// <summary>Whether a friend has news, null without the friends' store.</summary>
    private static partial bool? FriendIsNew();

    /// <summary>Whether the notice board has a notice newer than the one read last.</summary>
    private static partial bool NoticeIsNew();

    /// <summary>Whether an achievement waits for its reward, null without the achievements' store.</summary>
    private static partial bool? AchievementIsDone();

    /// <summary>Whether the score board has rewards that were not taken.</summary>
    private static partial bool ScoreBoardIsNew();

    /// <summary>Whether a school task waits for its reward, null without the achievements' store.</summary>
    private static partial bool? SchoolTaskIsDone();

    /// <summary>Whether a post is unread or not fetched yet, null without the post's store.</summary>
    private static partial bool? PostIsUnread();

    /// <summary>Whether an event has a reward waiting, null without the events' store.</summary>
    private static partial bool? EventHasReward();

    /// <summary>Whether the guild has news, null without the guild's store.</summary>
    private static partial bool? GuildIsNew();

    private static NUserInstance? User => NUserInstance.sm_Instance;

    private static NShopPackageInven? Packages => NShopPackageInven.sm_Instance;

    public static bool IsLit(this NewMark mark) =>
        mark switch
        {
            NewMark.Notice => NoticeIsNew(),
            NewMark.Crafting => NItemInven.sm_Instance?.IsItemCombinePossible,
            NewMark.Collection => NCollectionInven.sm_Instance?.NewReward,
            NewMark.Achievement => AchievementIsDone(),
            NewMark.Friend => FriendIsNew(),
            NewMark.ScoreBoard => ScoreBoardIsNew(),
            NewMark.LeftFolder => IsAnyLit(NewMark.Collection, NewMark.Friend, NewMark.ScoreBoard, NewMark.AngelAltar),
            NewMark.RightFolder => IsAnyLit(NewMark.Achievement, NewMark.School),
            NewMark.Hero => NCardTroopInven.sm_Instance?.m_TroopDic.IsNewCardInTroopInven(),
            NewMark.Item => NItemInven.sm_Instance?.IsNewItemInItemInven,
            NewMark.Summon => NShopInven.sm_Instance?.IsFreeSummonProduct(),
            NewMark.Guild => GuildIsNew(),
            NewMark.AccountSkill => User?.IsActivePossibleASkill((int)User.SkillIndex + 1),
            NewMark.School => SchoolTaskIsDone(),
            NewMark.Post => PostIsUnread(),
            NewMark.Event => EventHasReward(),
            NewMark.AchievementPackage => Packages?.IsNotifyArchivePackage(),
            NewMark.RubySmall => Packages?.IsNotifyPackageAttendence(NShopPackageInven.DRUBY_ATTEN_INDEX),
            NewMark.RubyBig => Packages?.IsNotifyPackageAttendence(NShopPackageInven.DRUBY_BIG_ATTEN_INDEX),
            NewMark.RubySpecial => Packages?.IsNotifyPackageAttendence(NShopPackageInven.DRUBY_SPECIAL_ATTEN_INDEX),
            NewMark.RubySpecial2 => Packages?.IsNotifyPackageAttendence(NShopPackageInven.DRUBY_SPECIAL2_ATTEN_INDEX),
            NewMark.SevenDay => Packages?.IsNotify7Day(),
            NewMark.SevenDayRuby => Packages?.IsNotify7DayRuby(),
            NewMark.AngelAltar => User?.IsPossibleAngelAtlarCount,
            _ => false,
        } ?? false;

    private static bool IsAnyLit(params NewMark[] marks) => marks.Any(IsLit);
}
