/*
 * Checks how the lookups of the data manager find, link and order rows once their tables are
 * loaded. Each test hands over tables through Give, or finished objects through Data.Add, and then
 * queries Data or the static methods of NDataManager and NConstants. The inputs mix valid rows
 * with duplicates, missing references and out-of-range values, so an expectation often documents a
 * tie-break or a fallback. Some rows point at other tables by id (model paths, materials,
 * rewards), and those targets are supplied before the first lookup. Entries builds the nested
 * reward lists for the two reward tests.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Tests.Data;

public sealed class LookupTests : TableTest
{
    [Fact]
    public void HeroRowsAreIndexedByKindAndLinkedToTheirLowerGrade()
    {
        Give("string", Row(@"id=1 string=a\b\m.ext") + Row("id=2 string=knight.asset"));
        // Rows 1 and 2 both name row 3 as their promotion. The element with another name is no
        // card row, so id 4 never reaches the map.
        Give(
            "card",
            Row("id=1 cardGroup=4 promote=3 cardKind=9 model=1 hostility=3,0,3,5 activeSkillList=1,2,3,4,5,6")
                + Row("id=2 cardGroup=4 promote=3 cardKind=9")
                + Row("id=3 cardGroup=4")
                + Element("other", "id=4")
        );

        Assert.Empty(Data.FindCardGroupList(4, includePromote: true));
        Assert.Equal([1, 2, 3], Data.DATA_CARD_MAP.Keys);
        // The link downwards is derived from the promote values of the lower rows; of the two
        // candidates the first, 1, is kept.
        Assert.Equal(1, Data.FindCardData(3)!.m_DemoteIdx);
        Assert.Equal(Data.FindCardDatasByKind(9), Data.FindCardGroupList(4, includePromote: false));
        // Two rows share kind 9 and the first is returned, as its skills and hostilities below
        // show.
        var hero = Data.FindCardDataByKind(9)!;
        // Zeros and repeats are removed from the hostility list, so 3,0,3,5 becomes 3,5.
        Assert.Equal([3, 5], hero.m_Hostility);
        Assert.Equal((1, 5), (hero.m_ActiveSkillDataId0, hero.m_ActiveSkillDataId4));
        // The model number is an id in the string table. Outside the game the path gets forward
        // slashes and _l in front of its extension.
        Assert.Equal("a/b/m_l.ext", hero.GetModelPath(isGame: false, isSuccessor: false));

        Give(
            "costume",
            Element("CostumeData", "id=7 modelPath=1") + Element("CostumeData", "id=8") + Element("CostumeData", "id=9 modelPath=2")
        );
        var costume = Data.FindCostumeData(7)!;
        // Only the path outside the game is rewritten; with isGame the stored text comes back
        // untouched, backslashes included.
        Assert.Equal(("a/b/m_l.ext", @"a\b\m.ext"), (costume.GetModelPath(), costume.GetModelPath(isGame: true)));
        Assert.Equal("", Data.FindCostumeData(8)!.GetModelPath());
        // A path without a folder still receives the separator, hence the leading slash. A costume
        // without a model path, as above, gives an empty string.
        Assert.Equal("/knight_l.asset", Data.FindCostumeData(9)!.GetModelPath());
    }

    [Fact]
    public void AdventureStagesAreLinkedIntoChaptersAndWorlds()
    {
        Give("world", Row("id=1") + Row("id=2"));
        Give("chapter", Row("id=1 world=World1 chapter=1") + Row("id=2 world=World1 chapter=2") + Row("id=8 world=World2 chapter=3"));
        // Stage 7001 comes first and differs from stage 1 only in its id and mode, so it shows
        // which lookups look at the mode: FindStageData passes over it, while FindStageDataIndex
        // returns it.
        Give(
            "stage",
            Stage(7001, "gameMode=DailyDungeon")
                + Stage(1)
                + Stage(2, "slot=2")
                + Stage(3, "chapter=2")
                + Stage(4, "levelOfDifficulty=Epic")
                + Stage(5, "world=World2 chapter=3")
        );

        Assert.Equal(1, Data.FindStageData(1, 1, 0)!.m_StageIndex);
        Assert.Equal(4, Data.FindStageData(1, 1, 1, 2)!.m_StageIndex);
        Assert.Null(Data.FindStageData(8, 1, 0));
        Assert.Equal(7001, Data.FindStageDataIndex(1, 1));
        // Without a chapter the last stage of the world is 3, in chapter 2. Naming chapter 1
        // narrows the search to stage 2, and no match gives 0.
        Assert.Equal((3, 0, 2), (Data.GetLastStageIndex(1, 0), Data.GetLastStageIndex(1, 4), Data.GetLastStageIndex(1, 0, 1)));
        Assert.Equal((0, 3), (Data.GetLastChaterIndex(1), Data.GetLastChaterIndex(3)));
        // Chapter row 8 lies in World2, and an unknown chapter falls back to World1.
        Assert.Equal((NAdvStageDepth.World2, NAdvStageDepth.World1), (Data.GetAdvStageDepth(8), Data.GetAdvStageDepth(99)));

        // The defaults come first and the extra values repeat some of their names. Stage relies on
        // the later value winning, so slot=2 replaces slot=1.
        static string Stage(int id, string values = "") => Row($"id={id} gameMode=Adventure world=World1 chapter=1 slot=1 {values}");
    }

    [Fact]
    public void AStageKeepsThreeWavesOfItsFirstList()
    {
        // Four waves are written although only three are kept, and each troop list has a 0 in the
        // middle that has to vanish.
        var waves = string.Concat(Enumerable.Range(1, 4).Select(wave => Element("spawnTroop", $"troopList={wave},0,9 trapList=")));
        // The second waveRewardList is ignored, so its reward 5 for wave 1 never arrives.
        Give(
            "stage",
            Row(
                "id=1 skillLevel=300",
                $"<spawnTroopList>{waves}</spawnTroopList><waveRewardList>{Element("waveReward", "wave=2")}</waveRewardList>"
                    + $"<waveRewardList>{Element("waveReward", "wave=1 rewardId=5")}</waveRewardList>"
            )
        );

        var stage = Data.FindStageData(1)!;
        Assert.Equal(
            [
                [1, 9],
                [2, 9],
                [3, 9],
            ],
            stage.m_SpawnWaveTroopList.Select(wave => wave.m_TroopList)
        );
        // The skill level is stored in a byte, so 300 wraps to 300 - 256 = 44. Wave 1 has no entry
        // in the first list and stays 0, whereas wave 2 has an entry without a reward id, which
        // reads as -1.
        Assert.Equal((44, 0, -1), (stage.m_SkillLevel, stage.m_WaveRewardId1, stage.m_WaveRewardId2));
    }

    /// <summary>
    /// The slot decides the line, and the boundary depends on the formation: in FormationType_32 it
    /// lies between slots 2 and 3, which therefore give different skills.
    /// </summary>
    [Theory]
    [InlineData(NFormationType.FormationType_32, 2, 989050)]
    [InlineData(NFormationType.FormationType_32, 3, 989051)]
    [InlineData(NFormationType.FormationType_23, 3, 989052)]
    [InlineData(NFormationType.FormationType_41, 0, 989055)]
    [InlineData(NFormationType.FormationType_14, 4, 989056)]
    [InlineData(NFormationType.FormationType_None, 1, null)]
    public void AFormationHasASkillForEachLine(NFormationType formation, int slot, int? skill)
    {
        // The ids 989040 to 989059 cover all the expected skills, so the null for
        // FormationType_None comes from the formation and not from a missing row.
        Data.Add(Enumerable.Range(989040, 20).Select(id => new NSkillData { m_SkillIndex = id }));

        Assert.Equal(skill, Data.FindFormationSkillData(formation, slot)?.m_SkillIndex);
    }

    [Fact]
    public void RecipesMergeMaterialsLinkSubRecipesAndSurviveACycle()
    {
        Give("item", Row("id=501 materialKey=501") + Row("id=7"));
        // Recipe 1 needs recipe 2, which needs recipe 1 again and lists item 501 twice. This gives
        // a cycle and a duplicate in one table.
        Give(
            "itemCombine",
            Recipe("id=1", "MaterialCombineIndex=2")
                + Recipe("id=2 itemIndex=7", "MaterialCombineIndex=1", "MaterialItemIndex=501", "MaterialItemIndex=501")
        );

        // The line names only a recipe; its material item is filled in from that recipe's product,
        // item 7.
        Assert.Equal(7, Data.FindItemCombineDataMap(1)!.m_ItemCombineMaterialList[0].m_MaterialItemData!.m_ItemIndex);
        // The two lines for item 501 are merged into one with 2 + 2 = 4 pieces, while the line for
        // the sub-recipe keeps its 2.
        Assert.Equal([2, 4], Data.FindItemCombineDataMap(2)!.m_ItemCombineMaterialList.Select(line => line.m_MaterialItemCount));
        Assert.Equal(2, Data.GetItemCombineDataListByMaterial(501).Count);
        Assert.Empty(Data.GetItemCombineDataListByMaterial(999));
        Assert.Null(Data.FindItemData(uint.MaxValue));
        // The walks through a recipe's tree end where it leads back to a recipe that they are inside.
        decimal tokens = 0;
        Assert.False(Data.FindItemCombineDataMap(1)!.CombineCheck_All_G([new NItemInstance(Data.FindItemData(501))], [], ref tokens));
        Assert.Equal(0, Data.FindItemCombineDataMap(1)!.GetItemCombineNeedGoldRecursive([]));
        // An item appears once per piece needed, so the merged line of 4 gives four entries, and
        // the way back to recipe 1 adds nothing.
        Assert.Equal([501, 501, 501, 501], Data.FindItemCombineDataMap(1)!.GetMaterialItemIndexList());

        // Each line gets a count of 2 here, so the tests above only name what is needed.
        static string Recipe(string values, params string[] lines) =>
            Row(
                values,
                Element(
                    "ItemCombineMaterialList",
                    "",
                    string.Concat(lines.Select(line => Element("ItemCombineMaterialData", $"{line} MaterialItemCount=2")))
                )
            );
    }

    [Fact]
    public void RewardEntriesComeInTheirFixedOrderAndExpand()
    {
        Give("item", Row("id=1") + Row("id=20"));
        // Gold is written before the items but comes after them in the result. Item 20 appears in
        // two entries, the first of which lists two ways of obtaining it.
        Give(
            "reward",
            Row(
                "id=1",
                Entries("rewardGold", "Info", "obtainPath=Clear countMin=100")
                    + Entries("rewardFlag", "Info", "obtainPath=Guild")
                    + Entries(
                        "rewardBaseItem",
                        "",
                        "obtainPath=Clear,Drop itemIndex=20 countMin=1 countMax=2",
                        "obtainPath=Drop itemIndex=20 countMin=3 countMax=5",
                        "itemIndex=1"
                    )
            )
        );

        var reward = Data.FindRewardData(1)!;
        // Both entries of item 20 are added up, 1 + 3 = 4 and 2 + 5 = 7, and the entry with two
        // ways counts once. Gold appears as item row 1 with its 100.
        Assert.Equal([(20, 4, 7), (1, 100, 0)], reward.GetRewardAll()!.Select(info => (info.index, info.min, info.max)));
        // For a single way the counts are not added up: the first Drop entry, 1 to 2, stands
        // alone.
        Assert.Equal([(20, 1, 2)], reward.GetRewards(NRewardWay.Drop)!.Select(info => (info.index, info.min, info.max)));
        // A way that has entries but nothing to give returns an empty list, while a way that no
        // entry names returns null. Callers have to handle both.
        Assert.Empty(reward.GetRewards(NRewardWay.Guild)!);
        Assert.Null(reward.GetRewards(NRewardWay.First));
    }

    [Fact]
    public void ARewardsRepresentativeFallsBackToItsFirstEntry()
    {
        var gold = Entries("rewardGold", "Info", "obtainPath=Clear countMin=100");
        Give("item", Row("id=1"));
        Give("card", Row("id=9"));
        Give(
            "reward",
            Row("id=1", gold + Element("representative", "", Element("representativeInfo", "reposit=CardInven index=9")))
                + Row("id=2", Entries("rewardBaseItem", "", "obtainPath=Clear itemIndex=77 countMin=5"))
        );

        // The representative names a hero, so the item stays null, and the count is 1 as none is
        // written.
        NDataManager.GetRewardRepresentative(Data.FindRewardData(1), out var card, out var item, out var count);
        Assert.Equal((9, null, 1), (card!.m_CardIndex, item, count));
        // This overload has no place for a hero, so it falls back to the first entry, the 100 gold
        // shown as item 1.
        NDataManager.GetRewardRepresentative(Data.FindRewardData(1), out item, out count);
        Assert.Equal((1, 100), (item!.m_ItemIndex, count));
        // Item 77 has no row, so neither output is set and the count is 1 instead of the written
        // 5.
        NDataManager.GetRewardRepresentative(Data.FindRewardData(2), out card, out item, out count);
        Assert.Equal((null, null, 1), (card, item, count));
    }

    [Fact]
    public void ReferralRewardsHaveTwoLevelSlotsBeforeTheInvitations()
    {
        Give(
            "referral",
            $"<list>{Row("requiredLevel=10")}{Row("friendInvitedNumber=1")}{Row("requiredLevel=20")}{Row("")}{Row("requiredLevel=30")}</list>"
        );

        // Level rows fill two slots and a further one overwrites the second, so 30 replaces 20.
        // The invitation row follows them although it was written earlier, and the empty row is
        // left out.
        Assert.Equal([(10, 0), (30, 0), (0, 1)], Data.ReferralDataMap.Select(row => (row.requireLevel, row.requireFriendInvite)));
    }

    [Fact]
    public void RowsThatCannotServeAreDropped()
    {
        Give("inApp", Row("productTitle=Nameless") + Row("productID=p"));
        Give("product", Row("id=1 sellingState=Selling") + Row("id=2 sellingState=SoldOut"));
        // An offer lives only through its product: the second one points at a product that is sold
        // out and is dropped with it.
        Give(
            "offer",
            Row("id=1", Element("product_info", "productId=1 guiPath=g show_chance=1"))
                + Row("id=2", Element("product_info", "productId=2 guiPath=g show_chance=1"))
        );
        // Only Pvp_Win gets a detail row, so the Survey step of the achievement has nothing to
        // refer to and is removed.
        Give("achieveDetail", Row("detailType=Pvp_Win"));
        Give(
            "achieve",
            Row("id=1", Element("detailStep", "detailType=Survey") + Element("detailStep", "detailType=Pvp_Win condition=1,2"))
        );

        Assert.Equal(["p"], Data.DATA_INAPP_MAP.Keys);
        // The row without a productID is reported as an error naming its title, so the test has to
        // expect that report.
        ExpectError("Nameless");
        Assert.Equal([1], Data.DATA_CRM_PRODUCT_MAP.Keys);
        Assert.Equal([1u, 2u], Assert.Single(Data.FindAchieveDataMap(1)!.m_DetailStep).m_Condition!);
    }

    [Fact]
    public void ACollectionKeepsEachListedHeroOnceAndAddsUpItsJobs()
    {
        // The second row repeats id 1 and loses, so the type stays TroopIn. Hero ids that are
        // zero, negative or repeated are removed, the two Mage counts add up to 3, and jobs of
        // type None or with count 0 are left out.
        Give(
            "collect",
            Row(
                "id=1 type=TroopIn card=3,0,3,-1,7",
                Element("job", "type=Mage count=2")
                    + Element("job", "type=Mage count=1")
                    + Element("job", "type=Warrior count=0")
                    + Element("job", "type=None count=4")
            ) + Row("id=1 type=Collect")
        );

        var collection = Assert.Single(Data.DATA_COLLECT_MAP.Values);
        Assert.Equal(NCollect.TroopIn, collection.m_CollectType);
        Assert.Equal([3, 7], collection.m_Cards);
        Assert.Equal(KeyValuePair.Create(NJobType.Mage, 3), Assert.Single(collection.m_Jobs));
    }

    [Fact]
    public void TheGuildDungeonsLoadOnFirstUse()
    {
        Give("guildDungeon", Row("id=1"));

        // No load method is called here; reading the map is enough to fill it.
        Assert.Single(Data.GuildDungeonMap);
    }

    [Theory]
    [InlineData(49u, Tier.None, TierGroup.Brons)]
    [InlineData(150u, Tier.Brons_4, TierGroup.None)]
    [InlineData(200u, Tier.Gold_1, TierGroup.Gold)]
    [InlineData(uint.MaxValue, Tier.Gold_1, TierGroup.Gold)]
    public void TheHighestCutLineReachedGivesTheTier(uint points, Tier tier, TierGroup group)
    {
        Give(
            "pvpTier",
            Row("id=1 Tier=Gold_1 TierGroup=Gold mmrPoint=200")
                + Row("id=2 Tier=Brons_4 mmrPoint=50")
                + Row("id=3 Tier=Champion mmrPoint=200")
                + Row("id=4 Tier=Champion mmrPoint=-1")
        );

        // Tier and group fall back separately. Below the lowest line, at 49 points, the tier is
        // None but the group is Brons, while a reached row without a group, at 150, gives None as
        // group.
        Assert.Equal((tier, group), (NDataManager.FindPvpTierByLP(points), NDataManager.FindPvpTierGroupByLP(points)));
    }

    /// <summary>
    /// Flag and Dagger have no index of their own (0), yet their item rows 8 and 7 are found, so
    /// the index alone does not tell whether a currency has a row.
    /// </summary>
    [Theory]
    [InlineData(NRewardReposit.ScalesInven, WealthType.DragonScales, 14, 14)]
    [InlineData(NRewardReposit.FlagInven, WealthType.Flag, 0, 8)]
    [InlineData(NRewardReposit.DaggerInven, WealthType.Dagger, 0, 7)]
    [InlineData(NRewardReposit.Lottery30Inven, WealthType.Lottery30, 22, 22)]
    [InlineData(NRewardReposit.CardInven, WealthType.None, 0, 0)]
    public void ACurrencyIsShownByItsItemRow(NRewardReposit reposit, WealthType wealth, int repositIndex, int row)
    {
        Give("item", string.Concat(new[] { 7, 8, 14, 22 }.Select(id => Row($"id={id}"))));

        Assert.Equal((wealth, repositIndex), (NConstants.WealthOf(reposit), NConstants.GetWealthDataIndex(reposit)));
        // CardInven is no currency and yields null, which the test writes as 0.
        Assert.Equal(row, NConstants.GetWealthData(reposit)?.m_ItemIndex ?? 0);
        Assert.Equal(NConstants.GetWealthDataIndex(WealthType.DragonScales), NConstants.GetWealthDataIndex(WealthType.RedKey));
    }

    [Fact]
    public void ThePolicyIsItsLastRow()
    {
        // The last row replaces the earlier one entirely, so the W2 lock is gone. The two server
        // rows differ only in the case of the country code and have to meet under one key.
        Give(
            "policy",
            Row("", Element("lock", "platform=Android content=W2"))
                + Row(
                    "",
                    Element("lock", "platform=IOS content=Arena")
                        + Element("lock", "platform=Android content=Trade")
                        + Element("lockByStage", "content=Pvp stage=0")
                        + Element("connect_server", "countryCode=KR serverName=A")
                        + Element("connect_server", "countryCode=kr serverName=B")
                        + Element("help", "index=9")
                )
        );
        // The policy is loaded by this explicit call, which has to come before PolicyData is read.
        Data.LoadContentsData();

        var policy = Data.PolicyData!;
        // Going through every lock content shows that Trade is the only one: the lock written for
        // IOS does not apply here.
        Assert.Equal([NPolicyLockContent.Trade], Enum.GetValues<NPolicyLockContent>().Where(content => policy.IsLock(content)));
        // A stage of 0 in the table is reported as 1.
        Assert.Equal(1, policy.GetLockStageIndex(NPolicyLockStage.Pvp));
        Assert.Equal(["a", "b"], policy.m_ConnectSeverList["kr"].connect_sever_name);
        // The help index is padded to three digits, so 9 becomes 009.
        Assert.EndsWith("help009?lang=en", policy.GetHelpURL(9));
    }

    /// <summary>
    /// The list element is named after the stem plus List, and its children after the stem plus the
    /// suffix. The suffix is a parameter because gold and flag entries end in Info while base items
    /// use the bare stem.
    /// </summary>
    private static string Entries(string stem, string suffix, params string[] entries) =>
        Element($"{stem}List", "", string.Concat(entries.Select(entry => Element(stem + suffix, entry))));
}
