/*
 * Checks how the panels after a battle turn the granted rewards into entries, bars, scores and
 * notices. Tests fill the result, open a panel and read its node tree; Entries turns a reward grid
 * into plain words for this. Entries may also be copied before the panel opens, and the entry
 * template then counts the copies that wait to be taken. Hero bars run from a snapshot saved
 * earlier to the hero's present experience, so a test has to save one before it changes the other.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using static Quilbrook.Data.NRewardReposit;
using static Quilbrook.Data.NRewardWay;

namespace Quilbrook.Tests.Battle;

public sealed class RewardPanelTests : ResultTest
{
    [Fact]
    public void TheListSetsTheFirstClearApartAndKeepsWholeCounts()
    {
        // The stage's first clear pays 10 rubies and 1 ticket. The ticket must not count towards the whetstones.
        Grant(
            Item(Whetstone, 70_000, Drop | First),
            Reward(GoldInven, 300, Clear),
            Reward(RubyInven, 70_010, Clear | First),
            Card(First),
            Item(Ticket, 1, First),
            Card(Drop),
            Card(Drop | First),
            Reward(DiamondInven, 5)
        );

        // The 70,010 rubies split into the 10 of the first clear and 70,000 others. The whetstones
        // also carry the First flag, but the first clear pays none, so they stay whole and
        // unmarked. Gold and diamonds get no entry. A count cut to 16 bits would read 4464 instead
        // of 70000.
        Assert.Equal(
            ["hidden hero", "first hero", "first Ruby x10", "first Sweep Ticket ", "Whetstone x70000", "Ruby x70000"],
            Entries(OpenPanel())
        );
    }

    [Theory]
    // The ruby of the first clear, the ticket, the whetstones and the other rubies; the heroes and the clear's gold are not items.
    [InlineData(NGameMode.Adventure, NConstants.InGame_RewardGui_Path)]
    // A mode with a result panel of its own copies that panel's entries, which list the same items without the first clear's sign.
    [InlineData(NGameMode.Arena, "bundle/gui/arena/NPanelArenaRewardGuiPreFab")]
    public void TheItemsEntriesAreCopiedAsTheReplyTellsThemAndTheListTakesThem(NGameMode mode, string key)
    {
        Fought(mode);
        Grant(
            Item(Whetstone, 70_000, Drop | First),
            Reward(GoldInven, 300, Clear),
            Reward(RubyInven, 70_010, Clear | First),
            Card(First),
            Item(Ticket, 1, First),
            Card(Drop)
        );
        var panel = IAssetSource.Current.LoadAsset<Template>($"{key}.prefab")!;
        // Waiting copies are counted on the template's entry, so this must be the template that
        // Open uses later.
        var entry = panel.Root.Get<NPanelRewardGui>()!.m_RewardItemPrefab!;

        ResultPanels.CopyRewardEntriesAhead(mode, Result);

        // One copy for each entry below: two for the split rubies, one for the ticket and one for
        // the whetstones.
        Assert.Equal(4, entry.CopiesWaiting);
        // Heroes are left out and the first clear's sign is cut off, so that one expected list
        // fits both panels.
        Assert.Equal(
            ["Ruby x10", "Sweep Ticket ", "Whetstone x70000", "Ruby x70000"],
            Entries(Open<NPanelRewardGui>(key)).Where(shown => !shown.EndsWith("hero")).Select(shown => shown.Replace("first ", ""))
        );
        // Nothing is left over: the list has taken the four copies that were waiting.
        Assert.Equal(0, entry.CopiesWaiting);
    }

    [Fact]
    public void TheRaidsEntriesAreCopiedAsTheReplyLeavesItsRewardsAndItsStripTakesThem()
    {
        Fought(NGameMode.Raid);
        // A raid's rewards lie in its own inventory, not in the result's list. The account
        // experience gets no slot, so three rewards make two copies; gold does get one here.
        NRaidInven.sm_Instance!.m_RewardList = [Item(Whetstone, 3), Reward(GoldInven, 500), Reward(AccountExpInven, 5)];
        var panel = IAssetSource.Current.LoadAsset<Template>($"{NConstants.NPanelRaidRewardGui_Path}.prefab")!;
        var entry = panel.Root.Get<NRaidResultRewardGui>()!.m_prefabItem;

        ResultPanels.CopyRewardEntriesAhead(NGameMode.Raid, Result);

        Assert.Equal(2, entry.CopiesWaiting);
        var strip = Open<NRaidResultRewardGui>(NConstants.NPanelRaidRewardGui_Path);
        Assert.Equal(["X3", "X500"], strip.Node.GetAllInChildren<NUpdateItemInfo>().Select(slot => slot.TxCount!.Text));
        Assert.Equal(0, entry.CopiesWaiting);
    }

    [Fact]
    public void TheDailyPanelKeepsOnlyDroppedHeroesASecret()
    {
        // The two cards differ only in how they were won, so the way alone decides which is
        // hidden.
        Grant(Card(Clear), Card(Drop));

        Assert.Equal(["hero", "hidden hero"], Entries(Open<NPanelRewardGui>("bundle/gui/ingame/NPanelDailyRewardGui")));
    }

    [Fact]
    public void AHeroBarRunsThroughEachLevelAndAFallenHeroIsMarked()
    {
        var deck = Heroes.GetDeckCardArray(TroopType.Troop_Base);
        // Experience lies between the thresholds of the level and the next one, so a share of 0.8
        // at level 5 stands for a bar that is four fifths full.
        int ExpAt(int level, float share) =>
            (int)
                Maths.Lerp(
                    NDataManager.GetCardLevelExp(level, deck[0].GetCardGrade()),
                    NDataManager.GetCardLevelExp(level + 1, deck[0].GetCardGrade()),
                    share
                );
        deck[0].m_CardExp = ExpAt(5, 0.8f);
        // The snapshot is taken between the two changes: it keeps level 5 at 0.8 as the start of
        // the bar, and the hero's present experience, level 7 at 0.3, is the end.
        Attempt.SaveDeckExp(deck);
        deck[0].m_CardExp = ExpAt(7, 0.3f);
        // This lists the heroes who survived. Only the first is named, so the other four slots
        // must show the mark of the fallen.
        Attempt.Deck_Lives = [$"{deck[0].Card_Seq}"];

        var slots = OpenPanel().m_RewardDeck;
        // At 0.9 s the bar has not yet left its start; by 2.5 s in all it has come to rest at the
        // end.
        StepSeconds(0.9f);
        Assert.Equal("Lv.5", slots[0].TxLevel!.Text);
        Assert.Equal(0.8f, slots[0].m_ExpSlider!.Value, 0.02f);

        StepSeconds(1.6f);
        Assert.Equal("Lv.7", slots[0].TxLevel!.Text);
        Assert.Equal(0.3f, slots[0].m_ExpSlider!.Value, 0.02f);
        // One effect for each level passed, 5 to 6 and 6 to 7.
        Assert.Equal(2, slots[0].m_LevelUpObj!.GetAllInChildren<NAutoDestroy>().Count);
        Assert.Equal([false, true, true, true, true], slots.Select(slot => slot.m_spDeath!.Node.Active));
    }

    [Theory]
    [InlineData(1, null, true)]
    // A lesson's stage is an event's, which has no deck of its own: the snapshots of the attempt before it stay.
    [InlineData(90001, null, false)]
    // A quest names no deck of its own either, though the base deck fights it.
    [InlineData(1, NGameMode.Quest, false)]
    public void TheResultShowsTheHeroesThatTheStagesModeTookSnapshotsOf(int stage, NGameMode? mode, bool takesTheBaseDeck)
    {
        var deck = Heroes.GetDeckCardArray(TroopType.Troop_Base).OfType<NCardInstance>().ToList();
        // Stands for an earlier attempt, with a single hero so that it can be told from the full
        // base deck.
        Attempt.SaveDeckExp([deck[1]]);
        Attempt.TryGameData.TryStageData = Tables.FindStageData(stage);
        if (mode is { } played)
            Fought(played, stage);
        // Without an argument the stage's mode picks the deck. If the mode has none, the snapshot
        // of the one hero stays and the result shows him alone.
        Attempt.SaveDeckExp();

        var shown = OpenPanel().m_RewardDeck.Where(slot => slot.Node.Active).Select(slot => slot.mCardInst?.Card_Seq);
        Assert.Equal((takesTheBaseDeck ? deck : [deck[1]]).Select(hero => (ulong?)hero.Card_Seq), shown);
    }

    [Fact]
    public void WithNothingToPresentNextLeavesButAsksBeforeItBreaksARunOff()
    {
        // Account experience is not something to present, so Next skips the reward screen and goes
        // straight to leaving.
        Grant(Reward(AccountExpInven, 50, Clear));
        Repeat(battles: 3, played: 1);

        OpenPanel().OnClick_RewardNext();
        StepFrames();

        Assert.Null(NGameRewardDirectGui.sm_Instance);
        Assert.Contains(NUtil.Localize("Message_Adventure_OffContinue"), Texts);
        // The question alone does not end the run; it stands until the player answers.
        Assert.True(Run.IsRepeatGame(NGameMode.Adventure));
    }

    [Fact]
    public void TheRaidPanelAddsTheScoresUpAndPosesTheLeaderAsAWinner()
    {
        Fought(NGameMode.Raid);
        (Result.Raid_LastPoint, Result.Raid_Damage, Result.Raid_TimeScore, Result.Raid_SuppressScore) = (1000, 300, -20, 50);
        (Result.Raid_BossHp, Result.m_Success) = (0, false);

        var panel = Open<NPanelRaidRewardGui>(NConstants.NPanelRaidRewardGui_Path);

        // The time score of -20 is shown as 0 but still counted: 300 - 20 + 50 = 330, and 1000 +
        // 330 = 1330.
        Assert.Equal((0, 330, 1330), (panel.m_NCTime.Number, panel.m_NCGetPoint.Number, panel.m_NCTotalAccPoint.Number));
        Assert.Contains(NUtil.Localize("Message_Raid_Boss_Suppress_Complete"), Texts);
        var figure = panel.Node.GetInChildren<NVictoryOrDefeatDirectGui>()!.m_GuiPlayer;
        Assert.True(figure.ExistModel());
        Assert.Equal(Quaternion.Identity, figure.Node.LocalRotation);
    }

    [Fact]
    public void TheRewardDialogListsHeroesAndGearThenSummedStacksThenCurrencies()
    {
        var dialog = Open<NAchieveRewardResultDlg>(NConstants.NAchieveRewardDlg_Path);
        // Filled once beforehand, so that the second call must clear the old rows; the nine
        // tickets may not appear below.
        dialog.UpdateGui([Item(Ticket, 9)]);

        dialog.UpdateGui([
            Reward(GoldInven, 500),
            Item(Whetstone, 2),
            Item(Sword, 7),
            Reward(RubyInven, 20),
            Item(Whetstone, 8),
            Card(),
            Reward(AccountExpInven, 5),
        ]);

        string[] rows = [.. dialog.m_Grid.Node.GetAllInChildren<Label>().Select(label => label.Text)];
        // A sword reads x1 although its reward says 7, for gear is listed by the piece. The
        // whetstones sum to 2 + 8 = 10, rubies come before gold whatever the order given, and
        // account experience has no row.
        Assert.Equal(
            [
                $"{Tables.FindItemData(Sword)!.GetItemNameNS()} x1",
                Tables.FindCardData(Hero)!.GetCardGradeNameNS(),
                "Whetstone x10",
                "Ruby x20",
                "Gold x500",
            ],
            rows
        );
    }

    [Fact]
    public void RewardNoticesStackUntilTheLowestHasClosed()
    {
        var (first, second) = (NRewardNotice.OpenNotice("One")!, NRewardNotice.OpenNotice("Two")!);
        StepFrames();
        // The first notice lies at 0 and the second rises by one notice's height.
        Assert.Equal((0, second.spNotice.Height), (first.Node.LocalPosition.Y, second.Node.LocalPosition.Y));

        StepSeconds(2.1f);
        // Once both have closed, the count is back at 0 and no notice is held as the instance.
        Assert.Equal((null, 0), (NRewardNotice.sm_Instance, NRewardNotice.NoticeCount));
    }

    /// <summary>
    /// Entries are told apart by their components: an item has NUpdateItemInfo, an open hero
    /// NUpdateCardInstInfo, and a hidden hero neither. An item without a count text leaves a blank
    /// at the end, as in "Sweep Ticket ".
    /// </summary>
    private static IEnumerable<string> Entries(NPanelRewardGui panel) =>
        panel.m_Grid!.Node.Children.Select(entry =>
            (entry.FindChild("FirstClear") is null ? "" : "first ")
            + (
                entry.Get<NUpdateItemInfo>() is { } slot ? $"{slot.GetItemName()} {slot.TxCount!.Text}"
                : entry.Get<NUpdateCardInstInfo>() is null ? "hidden hero"
                : "hero"
            )
        );

    /// <summary>
    /// Fractions are dropped, not rounded: 170.4 s is 2 x 60 + 50 and reads 02:50, and 59.9 s stays
    /// 00:59.
    /// </summary>
    [Theory]
    [InlineData(NConstants.InGame_RewardGui_Path, 170.4f, "02:50")]
    [InlineData(NConstants.InGame_RewardGui_Path, 59.9f, "00:59")]
    // An invasion's clock holds the seconds left, and its result shows that clock as every result does.
    [InlineData(NConstants.NPanelInvadeRewardGui_Path, 170.4f, "02:50")]
    public void ThePlayTimeIsTheBattleClockInMinutesAndSeconds(string panel, float clock, string shown)
    {
        Game.m_fPlayTime = clock;

        Assert.Equal(shown, Open<NPanelRewardGui>(panel).m_GamePlayTime!.Text);
    }

    private NPanelRewardGui OpenPanel() => Open<NPanelRewardGui>(NConstants.InGame_RewardGui_Path);
}
