/*
 * Checks the adventure mode's smaller rules and dialogs: slot states, dungeon charge, the dungeon
 * picker, the list of an item's sources, stage rewards and the power of waves. The tests run on
 * the client's own tables and write the player's depth or extra rows into them where a case needs
 * it. Rules are called directly where they stand alone, and dialogs are opened and clicked where
 * the outcome shows on screen.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Modes.NStageSlotState;

namespace Quilbrook.Tests.Modes;

public sealed class AdventureDialogTests : ClientTest
{
    private const int FirstChaptersMaterial = 203;

    private static NDataManager Tables => NDataManager.sm_Instance!;

    private static NUserInstance User => Session.Node.Get<NUserInstance>()!;

    /// <summary>
    /// The next stage is chapter 2, slot 4. Earlier chapters are Open, earlier slots of the same
    /// chapter Clear, and whatever lies beyond is Close. The next slot itself is Try, or OpenNew
    /// when the last value names that same slot.
    /// </summary>
    [Theory]
    [InlineData(1, 9, 0, Open)]
    [InlineData(2, 3, 0, Clear)]
    [InlineData(2, 4, 0, Try)]
    [InlineData(2, 4, 4, OpenNew)]
    [InlineData(2, 5, 0, Close)]
    [InlineData(3, 1, 0, Close)]
    public void ASlotsStateFollowsFromTheNextStage(int chapter, int slot, int lastClear, NStageSlotState state) =>
        Assert.Equal(state, new NextStage(2, 4, lastClear).StateOf(chapter, slot));

    [Fact]
    public void TheLineToAFlatSlotThatHasJustOpenedGrowsPieceByPiece()
    {
        var slot = Dialogs.Open<NStageSlotGui>("bundle/gui/adventure/NStageSlotGui")!;
        slot.UpdateStageSlotGui(3, 0, new(2, 4, 0));
        Assert.Equal((true, false), (slot.m_SlotLock.Active, slot.m_Occupation.Node.Active));

        // The slot is passed counting from zero, so 3 means slot 4, the next stage, and the
        // closing 4 marks it as just opened.
        slot.UpdateStageSlotGui(2, 3, new(2, 4, 4));
        Assert.DoesNotContain(slot.m_ConnectList, piece => piece.Active);
        // One frame for each piece of the line and one more, after which the slot must have
        // reached its unlocked state.
        StepFrames(slot.m_ConnectList.Length + 1);

        Assert.All(slot.m_ConnectList, piece => Assert.True(piece.Active));
        Assert.Equal(NStageSlotGui.NStageSlotGuiState.State_UnLock, slot.m_StageSlotGuiState);
    }

    [Fact]
    public void TheLastChapterHasItsChargeAndLongWindowsShowAllTheirMinutes()
    {
        var dungeons = Session.Node.Get<NCrystalInven>()!;
        foreach (var chapter in new[] { 0, 7, 8 })
            dungeons.SetCrystalChargePoint(chapter, 60);
        // Chapter 7 is the last that holds a charge. Writing to 0 or 8 is ignored and reading them
        // gives 0, with no exception.
        Assert.Equal([0, 60, 0], new[] { 0, 7, 8 }.Select(dungeons.GetCrystalChargePoint));
        // A window of 75 and a half minutes must read 75 and not 15, so minutes are not cut at the
        // hour. A window that ends now has no text.
        Assert.Contains("75", NCrystalInven.RemainingText(NSession.TimeNow.AddMinutes(75.5)));
        Assert.Null(NCrystalInven.RemainingText(NSession.TimeNow));
    }

    [Fact]
    public void ThePickerIgnoresABadStepAndStaysWithoutAStage()
    {
        User.LastChapter = 9;
        // The stage of an earlier attempt is still on record, and the picker must not start that
        // one for want of its own.
        BattleReport.Attempt.TryStageData = Tables.FindStageData(1);
        var picker = Dialogs.Open<NStartCrystalDungeonDlg>(NStartCrystalDungeonDlg.Key)!;
        picker.Change_CrystalStep(2);
        // Step 2 has chosen Epic. Step 4 is out of range and leaves that choice standing.
        picker.Change_CrystalStep(4);
        StepFrames();
        picker.OnClick_StartCrystalDungeonGame();
        StepFrames();

        Assert.Equal(NLevelOfDifficulty.Epic, picker.SelectedStep);
        Assert.Contains(NUtil.Localize("Message_Adventure_0001"), Texts);
        Assert.True(picker.IsAlive && NStartAdventureGameDlg.sm_Instance is null);
    }

    [Fact]
    public void SourcesListWhatCanBePlayedFirstAndOnlyTwoStepsOfADungeon()
    {
        // A depth of 148 makes 149 the farthest stage within reach, which is why the third run
        // below has nine stages where the others have ten.
        User.SetStageDepth(NStageDepth.Adventure, 148);
        Assert.True(NCollectDlg.OpenColletDlg(Tables.FindItemData(FirstChaptersMaterial), out _));
        var rows = Node.FindAll<NCollectStageObjGui>();

        Assert.Equal(
            [.. Enumerable.Range(1, 10), .. Enumerable.Range(71, 10), .. Enumerable.Range(141, 9), 3011, 3013],
            rows.Select(row => row.m_StageData!.m_StageIndex)
        );
        // The two dungeon steps are listed last and covered, as they cannot be played yet.
        Assert.Equal([3011, 3013], rows.Where(row => row.m_Cover.Active).Select(row => row.m_StageData!.m_StageIndex));
        // An item without any source opens no dialog; the caller gets false and the text to show.
        Assert.False(NCollectDlg.OpenColletDlg(Tables.FindItemDataByType(NItemType.FreeTicketEpic), out var message));
        Assert.Equal(NUtil.Localize("Message_Collection_Item_TakePointErr"), message);
    }

    [Fact]
    public void MovingToASourceSavesItsChaptersOwnWorld()
    {
        var stage = new NStageData
        {
            m_StageIndex = 204,
            m_GameMode = NGameMode.Adventure,
            m_World = NAdvStageDepth.World2,
            m_Chapter = 8,
            m_Slot = 1,
        };
        // The rows go in before BuildStageInfo, so that what it builds from the tables knows the
        // new chapter and stage.
        Tables
            .Add(
                new NChapterData
                {
                    m_ChapterIndex = 8,
                    m_Chapter = 8,
                    m_World = NAdvStageDepth.World2,
                },
                stage
            )
            .BuildStageInfo();
        // With 203 cleared, stage 204 is the next one and may be moved to.
        User.SetStageDepth(NStageDepth.Adventure, 203);
        NCollectDlg.OpenColletDlg([stage], "");
        NCollectDlg.sm_Instance!.OnClick_Move();

        Assert.Equal((MapPage.Of(stage), stage), (MapPage.Saved, User.CollectMoveStageData));
    }

    [Theory]
    [InlineData(NRewardReposit.GoldInven, true)]
    [InlineData(NRewardReposit.ItemInven, true)]
    [InlineData(NRewardReposit.DaggerInven, false)]
    [InlineData(NRewardReposit.LightKeyInven, false)]
    public void AStageShowsItsCurrenciesAsItemsButNotItsDaggersOrKeys(NRewardReposit kind, bool isShown)
    {
        // Gold's index serves for every kind, so the repository alone decides whether an item
        // comes out. The minimum, 5, becomes its count.
        var gold = NConstants.GetWealthData(WealthType.Gold)!.m_ItemIndex;
        var item = StageRewards.ItemOf(
            new()
            {
                reposit = kind,
                index = gold,
                min = 5,
            }
        );
        Assert.Equal(isShown ? 5 : null, item?.m_ItemCount);
    }

    [Fact]
    public void AWaveIsTheMeanOfItsTroopsWithABossCountedFourTimes()
    {
        // Both troops borrow this one card, so they differ in nothing but their class and their
        // powers can be compared exactly.
        var foe = StageFoes.Of(Tables.FindStageData(1)!).First().m_CardIndex;
        Tables.Add(Troop(int.MaxValue, NConstantsCS.Troops.Mob_Class_Boss), Troop(int.MaxValue - 1, 1));
        var plain = StagePower.OfStage(
            new()
            {
                m_StageLevel = 5,
                m_SpawnWaveTroop0 = new() { m_Troop0 = int.MaxValue - 1 },
            }
        );
        var mixed = new NStageData
        {
            m_StageLevel = 5,
            m_SpawnWaveTroop0 = new()
            {
                m_Troop0 = int.MaxValue,
                m_Troop1 = int.MaxValue - 1,
                m_WavePurpose = NWavePurpose.SurvivalWave,
                m_PurposeValue = 2,
            },
        };

        Assert.True(plain > 0);
        // With p for the plain troop, the wave is (4p + p) / 2 = 2.5p, and the survival purpose
        // value of 2 makes two waves of it: 5p.
        Assert.Equal(plain * 5, StagePower.OfStage(mixed));
        // The second number counts bosses, so a lone boss is no ordinary kill.
        Assert.Equal(((ushort)0, (ushort)1), StageFoes.DrawKills(new() { m_SpawnWaveTroop0 = new() { m_Troop0 = int.MaxValue } }));

        NTroopData Troop(int id, int rank) =>
            new()
            {
                m_TroopIndex = id,
                m_CardListId0 = foe,
                m_ClassListId0 = rank,
            };
    }
}
