using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Modes;
using Quilbrook.Net;
using static NCheat.NCheatCommander;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>What each console command does to the account. Each gives the command with the values that it applied.</summary>
internal static partial class CheatCommands
{
    public delegate NCheatCommand Command(Player player, NCheatCommand line);

    private static readonly Dictionary<string, Command> Table = new(StringComparer.Ordinal)
    {
        ["setlevel"] = AddExp,
        ["addexp"] = AddExp,
        ["setgold"] = (player, line) => AddWealth(player, line, WealthType.Gold),
        ["setcash"] = (player, line) => AddWealth(player, line, WealthType.Ruby),
        ["sett"] = (player, line) => AddWealth(player, line, WealthType.Crystal),
        ["setd"] = (player, line) => AddWealth(player, line, WealthType.Dagger),
        ["openallmap"] = SetStage,
        ["compallmap"] = SetStage,
        ["gostageclear"] = SetStage,
        ["resetmap"] = SetStage,
        ["epicd"] = ChargeEpicDungeon,
        ["inittuto"] = ForgetTutorials,
        ["heroexp"] = AddHeroExp,
        ["inclr"] = EmptyInventory,
        ["additem"] = AddItem,
        ["nextday"] = NextDay,
        ["resetmission"] = ForgetAchievements,
        ["addq"] = StartAchievement,
        ["compq"] = CompleteAchievement,
        ["nextq"] = NextAchievement,
        ["getallh"] = GetAllHeroes,
        ["upallcard"] = UpAllHeroes,
        ["getalli"] = GetAllItems,
        ["resetMail"] = EmptyPostBox,
        ["posttime"] = SetPostTime,
        ["warp"] = SetLeaguePoints,
        ["copen"] = OpenRoadTrial,
        ["creset"] = ResetRoadTrial,
        ["mreset"] = ResetMine,
        ["sreset"] = ResetShield,
        ["sd"] = SetShield,
        ["swarp"] = SetInvadePoints,
        ["setguildgold"] = SetGuildGold,
        ["glc"] = FinishLabResearch,
        ["gsc"] = FinishSkillResearch,
        ["guildmembercontrib"] = SetContribution,
        ["gitemrecv"] = ForgetItemsReceived,
        ["allitemenhance"] = EnhanceAllItems,
    };

    public static Command? Find(string name) => Table.GetValueOrDefault(name);

    /// <summary>A change of experience, kept between none and the most that the highest level takes.</summary>
    private static NCheatCommand AddExp(Player player, NCheatCommand line)
    {
        var account = player.Account;
        var most = NDataManager.GetUserLevelExp((int)Restriction.MaxUserLevel);
        var after = Maths.Clamp(account.Exp + line.ParamToInt64(0), 0, Math.Max(most, account.Exp));
        var change = after - account.Exp;
        account.Exp = (uint)after;
        return Answer(line, change);
    }

    /// <summary>An amount added to a balance, which stays between nothing and the currency's limit.</summary>
    private static NCheatCommand AddWealth(Player player, NCheatCommand line, WealthType type)
    {
        var before = player.Wallet[type];
        var after = player.Wallet.Set(type, before + (long)line.ParamToInt32(0));
        return Answer(line, (long)after - before);
    }

    /// <summary>Makes this adventure stage the highest cleared, with all its stars and those before it; 0 starts again.</summary>
    private static NCheatCommand SetStage(Player player, NCheatCommand line)
    {
        var stage = line.ParamToInt32(0);
        Require(stage == 0 || Tables.FindStageData(stage) is { m_GameMode: NGameMode.Adventure }, ERROR_WRONG_XML_DATA);
        AdventureOrders.SetProgress(player, stage);
        return Answer(line, stage);
    }

    private static NCheatCommand ChargeEpicDungeon(Player player, NCheatCommand line)
    {
        var dungeon = Require(Tables.FindEpicDungeonData(line.ParamToInt32(0)), ERROR_WRONG_XML_DATA);
        var charge = Maths.Clamp(line.ParamToInt32(1), 0, AdventureCharges.FullCharge);
        AdventureOrders.SetCharge(player, dungeon.m_Index, charge);
        return Answer(line, dungeon.m_Index, charge);
    }

    private static NCheatCommand ForgetTutorials(Player player, NCheatCommand line)
    {
        player.State<Tutorials>().States.Clear();
        return Answer(line);
    }

    /// <summary>A change of a hero's experience, kept between none and what its highest level takes.</summary>
    private static NCheatCommand AddHeroExp(Player player, NCheatCommand line)
    {
        var hero = player.Heroes.Get(line.ParamToUInt64(0));
        var most = NDataManager.GetCardLevelExp((int)Restriction.MaxCardLevel, HeroRoster.RowOf(hero).m_InitGrade);
        var after = Maths.Clamp(hero.card_exp + (long)line.ParamToInt32(1), 0, Math.Max(most, hero.card_exp));
        var change = after - hero.card_exp;
        hero.card_exp = (uint)after;
        return Answer(line, hero.card_seq, change);
    }

    /// <summary>1 empties the bag, 2 the heroes in no troop, 3 the devil's gems, 4 the bag and those heroes.</summary>
    private static NCheatCommand EmptyInventory(Player player, NCheatCommand line)
    {
        var kind = line.ParamToInt16(0);
        Require(kind is >= 1 and <= 4, ERROR_WRONG_XML_DATA);
        var items = player.Items;
        if (kind is 1 or 4)
            items.All.RemoveAll(item => item.card_seq == 0);
        if (kind == 3)
            items.All.RemoveAll(item => item.card_seq == 0 && ItemBag.RowOf(item).m_ItemGroup == NItemGroup.DevilCrystal);
        if (kind is 2 or 4)
            player.Heroes.All.RemoveAll(hero => IsSpare(player, hero));
        return Answer(line, kind);
    }

    /// <summary>A hero that nothing holds: in no troop, neither a leader nor away, and not locked.</summary>
    private static bool IsSpare(Player player, NetCardInfo hero)
    {
        var heroes = player.Heroes;
        var spare =
            !hero.InTroopCheck()
            && hero.card_guild_troop == 0
            && hero.card_guild_training == 0
            && hero.is_lock == 0
            && hero.card_seq != heroes.Leader
            && hero.card_seq != heroes.PvpLeader;
        if (spare)
            player.Items.WornBy(hero).ForEach(item => item.card_seq = 0);
        return spare;
    }

    /// <summary>Adds an item that is no currency; only a counted item comes more than once. The answer adds its number.</summary>
    private static NCheatCommand AddItem(Player player, NCheatCommand line)
    {
        var row = Require(Tables.FindItemData(line.ParamToInt32(0)), ERROR_WRONG_XML_DATA);
        Require(!row.IsWealthItem, ERROR_WRONG_XML_DATA);
        var count = row.IsCountItem ? Math.Max(1, line.ParamToInt32(1)) : 1;
        var points = Math.Min(line.ParamToUInt32(2), ItemEnhancePoints.E2EP(row.m_ItemGroup, row.m_ItemGrade, (uint)row.MaxEnhance));
        var item = row.IsCountItem ? player.Items.Add(row.m_ItemIndex, count)[0].Item : player.Items.AddApart(row.m_ItemIndex);
        if (!row.IsCountItem)
            item.item_enhance_point = points;
        return Answer(line, row.m_ItemIndex, count, row.IsCountItem ? 0 : points, item.item_seq);
    }

    /// <summary>The command with the values that were applied, written as the client sends them.</summary>
    private static NCheatCommand Answer(NCheatCommand line, params ReadOnlySpan<object> values)
    {
        line.SetParams(values);
        return line;
    }
}
