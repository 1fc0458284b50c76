/*
 * Covers the invasion store from its pure price and size formulas to the screens that read it.
 * Some tests write the store's fields by hand and read what it derives, others play a reply from
 * the realm first. Tools and their places are two separate lists joined by weapon_idx, for the
 * player's base and for an opponent's alike, and several tests check what happens when the two
 * disagree. The store is static and shared, so the tests set the fields they depend on.
 */
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;

namespace Quilbrook.Tests.Modes;

/// <summary>The invasion's store: the mine's figures and prices, the base's state, the tools and their places, and the replies.</summary>
public sealed class InvadeStoreTests : PlayerTest
{
    private static NInvadeInven Invasion => NInvadeInven.sm_Instance!;

    /// <summary>
    /// Up to level 20 each level adds 5: 50 + 20 × 5 = 150. Above that each adds 15: 150 + 20 × 15
    /// = 450. The store holds a hundred times what is dug.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 5000)]
    [InlineData(1, 55, 5500)]
    [InlineData(20, 150, 15000)]
    [InlineData(21, 165, 16500)]
    [InlineData(40, 450, 45000)]
    public void TheMineDigsAndHoldsMoreEachLevelAndFasterAboveTwenty(int level, int dug, int held) =>
        Assert.Equal((dug, held), (NInvadeInven.GetMiningCount(level), NInvadeInven.GetGoldOreStorageMax(level)));

    /// <summary>
    /// Each level reached is paid for, not the one left: from 19, two levels cost 120000 for level
    /// 20 and 160000 for level 21. Past 20 the price grows by 40000 a level, and raising by none
    /// costs nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 12000)]
    [InlineData(19, 2, 120000 + 160000)]
    [InlineData(39, 1, 120000 + 40000 * 20)]
    [InlineData(5, 0, 0)]
    public void RaisingTheMineCostsTheGoldOfEachLevelReached(int current, int levels, long gold) =>
        Assert.Equal(gold, NInvadeInven.GetMiningEnhanceGold(current, levels));

    /// <summary>
    /// Kind 0 is priced by its steps, so 23 steps at 10 rubies make 230. Kind 2 is priced by the
    /// evolution given.
    /// </summary>
    [Theory]
    [InlineData(0, true, 23, 0, 230)]
    [InlineData(0, false, 1, 0, 10000)]
    [InlineData(1, false, 1, 0, 100000)]
    [InlineData(2, true, 1, 2, 600)]
    [InlineData(2, false, 1, 2, 18)]
    public void AToolsUpgradeIsPricedByItsStepsOrItsNextEvolution(int kind, bool ruby, int steps, int evolve, long price) =>
        Assert.Equal(price, DefenceTool.Price(kind, ruby, steps, evolve));

    [Fact]
    public void TheBaseIsShieldedUpToTheShieldsEndThenOpenForThreeDaysAfterAnInvasion()
    {
        var now = NSession.TimeNow;
        (Invasion.m_ShieldTime, Invasion.m_InvadeTime) = (now.AddMinutes(5), DateTime.MinValue);
        // A shield still running decides the state before the time of the last invasion matters.
        Assert.Equal(NInvadeInven.InvadeState.Shield, Invasion.State);
        (Invasion.m_ShieldTime, Invasion.m_InvadeTime) = (now.AddMinutes(-5), now.AddDays(-2));
        Assert.Equal(NInvadeInven.InvadeState.Invade, Invasion.State);
        // Four days is past the three for which an invasion leaves the base open, and the shield
        // has ended too.
        Invasion.m_InvadeTime = now.AddDays(-4);
        Assert.Equal(NInvadeInven.InvadeState.Peace, Invasion.State);
    }

    [Fact]
    public void TheInfoGivesTheFirstToolsAndAMineOfLevelOneAndASearchFindsADefendedBase()
    {
        OnRealm(player =>
        {
            Quilbrook.Realm.InvadeOrders.InvadeDeck(player);
            return 0;
        });
        Play(Session.Process_InvadeInfo());
        Assert.Equal([101u, 111u, 121u], Invasion.m_WeaponList!.ConvertAll(tool => tool.weapon_idx));
        Assert.Equal(1, Invasion.m_MineEnhance);
        Assert.True(Invasion.m_NextGatheringTime > NSession.TimeNow);
        Assert.True(NInvadeInven.IsSearchState);

        Play(Session.Process_InvadeFindMatch(false));
        var target = Invasion.m_InvadeTargetInfo;
        Assert.True(target.ExistMatchInfo);
        // The name is also kept as the last opponent's as soon as the match is found.
        Assert.Equal(target.m_Nick_name, target.m_Last_Nick_name);
        Assert.All(
            [NTroopsNo.TroopsNo_1, NTroopsNo.TroopsNo_2, NTroopsNo.TroopsNo_3],
            troop => Assert.Equal(3, target.m_TroopDic.GetDeckCardList(TroopType.Troop_Invade, troop).Count)
        );
        Assert.NotNull(target.CreateDefenceToolCardInstance(NTroopsNo.TroopsNo_1, 1));

        target.Clear();
        Assert.False(target.ExistMatchInfo);
        // Clearing drops the match but leaves the ore count standing.
        Assert.NotEqual(0u, target.m_GoldOreCount);
    }

    [Fact]
    public void APlacementTakesTheSlotAndNoToolEmptiesItWhileSlotZeroTakesOneToolOut()
    {
        // Without a list of places, placing a tool does nothing and looking one up gives 0;
        // neither fails.
        Invasion.m_WeaponTroopList = null;
        Invasion.SetDefenceToolDeckSlot(101, NTroopsNo.TroopsNo_1, 1);
        Assert.Equal(0, Invasion.GetDefenceToolDeckSlot(101, NTroopsNo.TroopsNo_1));

        Invasion.m_WeaponTroopList =
        [
            new()
            {
                weapon_idx = 111,
                troop_num = 1,
                troop_slot = 2,
            },
        ];
        // Tool 111 holds this very slot, so 101 takes it over. The next call finds its slot free
        // and adds a place.
        Invasion.SetDefenceToolDeckSlot(101, NTroopsNo.TroopsNo_1, 2);
        Invasion.SetDefenceToolDeckSlot(121, NTroopsNo.TroopsNo_2, 1);
        // Added by hand to put two tools into one slot, which the store's own placing would have
        // prevented.
        Invasion.m_WeaponTroopList.Add(
            new()
            {
                weapon_idx = 111,
                troop_num = 2,
                troop_slot = 1,
            }
        );
        Assert.Equal([(101u, 1, 2), (121u, 2, 1), (111u, 2, 1)], Places());

        // Tool 0 empties the slot, and both tools standing in it go.
        Invasion.SetDefenceToolDeckSlot(0, NTroopsNo.TroopsNo_2, 1);
        Assert.Equal([(101u, 1, 2)], Places());
        // Slot 0 works the other way round: it takes this one tool out of the troop, wherever it
        // stands.
        Invasion.SetDefenceToolDeckSlot(101, NTroopsNo.TroopsNo_1, 0);
        Assert.Empty(Places());

        // Tuples compare by value, so the assertions can check places and their order at once.
        static List<(uint, int, int)> Places() =>
            Invasion.m_WeaponTroopList!.ConvertAll(place => (place.weapon_idx, (int)place.troop_num, (int)place.troop_slot));
    }

    /// <summary>
    /// The evolution is added to the family's first card: 1301 + 2 = 1303. An evolution of 9 would
    /// leave the family, so the first card is used again.
    /// </summary>
    [Theory]
    [InlineData(0, 1301)]
    [InlineData(2, 1303)]
    [InlineData(9, 1301)]
    public void AnOpponentsToolFightsAsTheCardOfItsEvolutionWithinItsFamily(byte evolve, int card)
    {
        var target = new NInvadeInfoInstance
        {
            m_WeaponList =
            [
                new()
                {
                    weapon_idx = 101,
                    lv = 12,
                    enhance = 2,
                    evolve = evolve,
                },
            ],
            m_WeaponTroopList =
            [
                new()
                {
                    weapon_idx = 101,
                    troop_num = 2,
                    troop_slot = 2,
                },
            ],
        };
        var hero = target.CreateDefenceToolCardInstance(NTroopsNo.TroopsNo_2, 2)!;
        Assert.Equal((card, 12, 2), (hero.m_CardIndex, hero.Level, hero.GetCardEnhance()));
        // Tool slot 2 becomes deck position 5, past the three cards a troop holds.
        Assert.Equal(5, hero.GetDeckSlotPos(TroopType.Troop_Invade, NTroopsNo.TroopsNo_2));
        // Same troop, but nothing is placed in slot 1, so there is no card.
        Assert.Null(target.CreateDefenceToolCardInstance(NTroopsNo.TroopsNo_2, 1));
    }

    [Fact]
    public void AnOwnedToolIsTheCardOfItsGradeAndAPlacedOneIsFoundPastOneNotOwned()
    {
        (Invasion.m_WeaponList, Invasion.m_WeaponTroopList) = (
            [
                new()
                {
                    weapon_idx = 111,
                    lv = 7,
                    evolve = 1,
                },
            ],
            [
                new()
                {
                    // This place names a tool missing from the owned list and shares troop and
                    // slot with the next one. The search must pass over it and not stop with
                    // nothing.
                    weapon_idx = 101,
                    troop_num = 3,
                    troop_slot = 1,
                },
                new()
                {
                    weapon_idx = 111,
                    troop_num = 3,
                    troop_slot = 1,
                },
            ]
        );
        // Evolution 1 moves tool 111 from card 1311 to 1312.
        Assert.Equal(1312, Invasion.CreateDefenceToolCardInstance(111u)!.m_CardIndex);
        var placed = Invasion.CreateDefenceToolCardInstance(NTroopsNo.TroopsNo_3, 1)!;
        Assert.Equal((1312, 7), (placed.m_CardIndex, placed.Level));
        Assert.Null(Invasion.CreateDefenceToolCardInstance(101u));
        // The group is that of the family's first card, so the tool is found although it now
        // fights as 1312.
        Assert.Equal(1, Invasion.GetDefenceToolDeckSlotByGroup(1311, NTroopsNo.TroopsNo_3));
    }

    [Theory]
    // Three tries of gold need 750 ore: the needed ore is white only below the stored ore, the extraction open up to it.
    [InlineData(751, "White", "1", "White", true)]
    [InlineData(750, "Red", "0", "White", true)]
    [InlineData(749, "Red", "-1", "Red", false)]
    public void TheExtractionIsOpenUpToTheStoredOre(uint ore, string needColour, string left, string leftColour, bool open)
    {
        (Invasion.m_Gold_Ore, Invasion.m_MiningCount) = (ore, 10);
        var dialog = AssetLoader
            .LoadAsset<Template>(NConstants.NPanelInvadeGatherDlg_Path)!
            .Instantiate(Node.Find("UI Camera"))
            .Get<NPanelInvadeGatherDlg>()!;
        StepFrames();

        for (var i = 0; i < 3; i++)
            dialog.OnClick_Gold_Up();

        // The kit's white and red stand for the two.
        Color Colour(string name) => name == "Red" ? dialog.m_ShortColor : dialog.m_EnoughColor;
        // The remainder is not cut off at zero: 749 stored less 750 needed shows as -1, and the
        // button is closed.
        Assert.Equal(
            ("750", Colour(needColour), left, Colour(leftColour), open),
            (
                dialog.m_TxNeedGoldOreCount.Text,
                dialog.m_TxNeedGoldOreCount.Color,
                dialog.m_TxGoldOreCount.Text,
                dialog.m_TxGoldOreCount.Color,
                dialog.m_BtnGather.Enabled
            )
        );
    }

    [Fact]
    public void AnExtractionIsPricedInOreAndAnnouncedGoodByGood()
    {
        // A hundred gold takes 2 ore. Below, the two of the third good take 5000 and the three of
        // the last take 375.
        Assert.Equal(2, NSession.OreOf([100, 0, 0, 0, 0, 0]));
        Assert.Equal(5000 + 375, NSession.OreOf([0, 0, 2, 0, 0, 3]));
        Assert.Equal($"{NUtil.Localize("Item_NS_Gold")}x100", NSession.ExtractionText([100, 0, 0, 0, 0, 0]));
        // Goods with a count of zero are left out, and the gold bar's count is written without the
        // x.
        Assert.Equal(
            $"{NUtil.Localize("Item_NS_GoldBar")} 2 {NUtil.Localize("Item_NS_Rune_Piece")}x3",
            NSession.ExtractionText([0, 0, 2, 0, 0, 3])
        );
    }

    [Fact]
    public void ANewHistoryEmptiesTheListHandedOutBefore()
    {
        var shown = Invasion.InvadeHistoryList;
        shown.Add(new());
        // The setter empties the list given out earlier, so a holder of that list sees its entries
        // vanish and must read the property again for the new ones.
        Invasion.InvadeHistoryList = [new(), new()];
        Assert.Empty(shown);
        Assert.Equal(2, Invasion.InvadeHistoryList.Count);
    }

    /// <summary>
    /// The cases sit on the edges: 75 already falls to step 3, 30 still belongs to step 4, and step
    /// 5 reaches down to 6. From 5 on it is a failure.
    /// </summary>
    [Theory]
    [InlineData(100, "Label_Invade_Clear_Step_1")]
    [InlineData(76, "Label_Invade_Clear_Step_2")]
    [InlineData(75, "Label_Invade_Clear_Step_3")]
    [InlineData(30, "Label_Invade_Clear_Step_4")]
    [InlineData(29, "Label_Invade_Clear_Step_5")]
    [InlineData(6, "Label_Invade_Clear_Step_5")]
    [InlineData(5, "Label_Invade_Fail")]
    public void AnInvasionOfTheHistoryIsWordedByHowFarItGot(int clearStep, string text) =>
        Assert.Equal(text, NInvadeHistoryGui.ResultText(clearStep));

    /// <summary>
    /// Rank 1 takes the first colour and rank 0 is treated like it. Here -1 stands for the default
    /// colour.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, -1)]
    public void TheFirstRanksHaveTheirOwnColoursAndTheOthersTheDefault(int rank, int colour)
    {
        // Only two colours are given, so rank 3 is the first without one and falls back to the
        // default colour at size 24.
        var row = new Node("Rank").Add<NInvadeRankObjGui>();
        (row.m_TopRankFontColor, row.m_DefaultRankFontColor, row.m_TopRankFontSize) = ([Color.Red, Color.Blue], Color.Grey, 30);
        var (shown, size, _) = row.GetRankFontInfo(rank);
        Assert.Equal(colour < 0 ? (Color.Grey, 24) : (row.m_TopRankFontColor[colour], 30), (shown, size));
    }

    [Fact]
    public void TheStatusPanelAsksOnceWhenTheMinesHourHasComeAndNotAtAllWhenTheMineIsFull()
    {
        Play(Session.Process_InvadeInfo());
        var panel = new Node("Base").Add<NInvadeInfoGui>();
        // Counted after the first reply, so only what the panel asks for itself is added.
        var asked = Calls.Count(call => call == "InvadeInfo");
        Invasion.m_NextGatheringTime = NSession.TimeNow.AddSeconds(-1);
        StepSeconds(1.2f);
        // The time has moved on well before a second look at it, which is what keeps the panel
        // from asking again.
        Assert.True(Invasion.m_NextGatheringTime > NSession.TimeNow.AddMinutes(50));
        Settle();
        Assert.Equal(asked + 1, Calls.Count(call => call == "InvadeInfo"));

        (Invasion.m_Gold_Ore, Invasion.m_NextGatheringTime) = (Invasion.GetGoldOreStorageMax(), NSession.TimeNow.AddSeconds(-1));
        // The hour has come here as well, so only the full store can explain that nothing is
        // asked.
        StepSeconds(2.5f);
        Settle();
        Assert.Equal(asked + 1, Calls.Count(call => call == "InvadeInfo"));
        panel.Node.Destroy();
    }
}
