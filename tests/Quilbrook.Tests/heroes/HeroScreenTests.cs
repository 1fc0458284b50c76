/*
 * Checks the rules that hero widgets apply, mostly by creating one widget from its prefab, setting
 * it up and reading its state. OpenList and Shown serve the list, Show a single card, and
 * OpenBuilder and Build the automatic deck builder, whose result is read back from the deck. Tests
 * of the whole hero scene load it and wait before they measure positions. Session state such as
 * the stage, action and selected hero is set before the widget or scene that reads it.
 */
using GameSort;
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Heroes.NPanelAutoDeckDlg;

namespace Quilbrook.Tests.Heroes;

/// <summary>The rules behind the hero card, the list, the stat panel and the automatic builder.</summary>
public sealed class HeroScreenTests : HeroTest
{
    /// <summary>
    /// With the flag true names run from A to Z. By job, heroes of one job stay together and are
    /// ordered by name within it, as Vesper and Wren are.
    /// </summary>
    [Theory]
    [InlineData(SortType.Name, true, new[] { Corin, Grumbold, Kestrel, Liora, Maribel, Tindra, Vesper, Wren })]
    [InlineData(SortType.Name, false, new[] { Wren, Vesper, Tindra, Maribel, Liora, Kestrel, Grumbold, Corin })]
    [InlineData(SortType.Job, true, new[] { Vesper, Wren, Liora, Maribel, Tindra, Corin, Grumbold, Kestrel })]
    public void TheListSortsByItsKeyAndThenByName(SortType key, bool descending, int[] order)
    {
        var list = OpenList();
        list.SetSortType(key);
        // Setting the toggle silently does not sort by itself. Shown refreshes the list
        // afterwards.
        list.m_ToggleHighLow!.SetSilently(descending);

        Assert.Equal(order, Shown(list).Select(card => card.Card_Inst!.m_CardIndex));
    }

    [Fact]
    public void TheOrderIsConsistentForMercenariesAndHeroesWithoutRows()
    {
        var list = OpenList();
        Hero(Liora).IsMercenary = Hero(Vesper).IsMercenary = true;
        List<NCardInstance> heroes = [new(new NCardData()), .. Heroes.GetDeckCardList()];

        // Swapping the two heroes must turn the sign around, and a hero compared with itself must
        // give 0. A sort can give unpredictable orders without this.
        Assert.All(heroes, a => Assert.All(heroes, b => Assert.Equal(Math.Sign(list.CardSort(a, b)), -Math.Sign(list.CardSort(b, a)))));
        // A hero without its rows is equal to every other, not put last.
        Assert.All(heroes, hero => Assert.Equal(0, list.CardSort(heroes[0], hero)));
    }

    [Fact]
    public void AStackShowsItsHighestGradeUnlessAnotherCopyIsInTheDeck()
    {
        // Corin is in the deck, so his stack keeps showing that copy despite the higher grade.
        // Liora is not, so hers shows the granted one. Wren already has two copies.
        Grant(Corin + 2);
        Grant(Liora + 1);

        var stacks = Shown(OpenList()).Where(card => card.CardCnt > 0).Select(card => (card.Card_Inst!.m_CardIndex, card.CardCnt));

        Assert.Equal([(Corin, 2), (Wren, 2), (Liora + 1, 2)], stacks.Order());
    }

    /// <summary>
    /// Each row pairs a stage with one obstacle: the leader, a mercenary, a hero in a deck, a
    /// locked hero, and a deck member again where the rule is stricter. The same hero can get a
    /// different answer in another stage.
    /// </summary>
    [Theory]
    [InlineData(SceneStage_Enhance, Corin, "Your leader cannot be used as material.")]
    [InlineData(SceneStage_Promote, Vesper, "A mercenary cannot be used for this.")]
    [InlineData(SceneStage_HeroLevelUp, Tindra, "Where This Hero Serves")]
    [InlineData(SceneStage_Successor, Liora, "Where This Hero Serves")]
    [InlineData(SceneStage_GuildSendTroop, Tindra, "Take this hero out of your decks first.")]
    public void AHeroThatIsNotFreeIsNotPicked(NSceneStage stage, int hero, string told)
    {
        (Hero(Vesper).IsMercenary, Hero(Liora).IsLock, Session.m_SceneStage) = (true, true, stage);
        var card = Show(Hero(hero));

        card.OnClick_Pic();
        StepFrames();

        Assert.Contains(told, Texts);
        Assert.False(card.Selected);
    }

    [Fact]
    public void AMercenaryIsSoldNeitherInBulkNorFromTheRaid()
    {
        var (list, store) = (OpenList(), NCardTroopInven.sm_Instance!);
        Hero(Vesper).IsMercenary = true;
        store.SelectionCardList.AddRange([Hero(Vesper).Card_Seq, Hero(Liora).Card_Seq]);

        // With no panel open, each hero that is offered is turned down and loses its mark.
        list.HeroGradeSelect([.. Enumerable.Repeat(true, 6)], true, true, true, true);
        // Vesper keeps the mark because a mercenary is never offered to the panel. Liora was
        // offered, and lost hers.
        Assert.Equal([Hero(Vesper).Card_Seq], store.SelectionCardList);

        // The raid's manager and a sale panel both exist here, so the refusal is due to the hero.
        new Node("Raid").Add<NRaidManager>();
        new Node("Sale").Add<NHeroSellInfoGui>();
        Show(Hero(Vesper)).OnClick_PickRaid();
        StepFrames();
        Assert.Contains(NUtil.Localize("Message_Hero_Sell_0009"), Texts);
    }

    [Fact]
    public void AHeroInTwoDecksIsShownInAndTakenOutOfTheSelectedOne()
    {
        // Corin now stands in both decks. Taking him out later must empty slot 3 of the second and
        // leave the first alone.
        Place(Corin, 3, NTroopsNo.TroopsNo_2);
        Place(Tindra, 5, NTroopsNo.TroopsNo_2);
        NCardTroopInven.sm_Instance!.SelectedTroopsNo = NTroopsNo.TroopsNo_2;

        (Session.m_SessionAction, Session.m_SelectCardGuid) = (NSessionAction.SessionAction_TroopOut, Hero(Tindra).CardGuid);
        // The session's action is carried out as the scene starts: Tindra leaves the selected
        // deck, and its row shows Corin alone.
        Scenes.Load("sceneHero");
        Settle();
        Settle();
        var row = NHeroDeckInfoGui.sm_Instance!.m_CampDeckList[0].GetAllInChildren<NUpdateCardInstInfo>();
        Assert.Equal([0, 0, Corin, 0, 0], row.Select(card => card.Card_Inst?.m_CardIndex ?? 0));

        Session.m_SelectCardGuid = Hero(Corin).CardGuid;
        NSceneHeroRootGui.sm_Instance!.OpenDeckEditdlg();
        NHeroDeckEditDlg.sm_Instance!.OnClick_DeckOut();
        Settle();

        Assert.Equal([0, 0, 0, 0, 0], Deck(NTroopsNo.TroopsNo_2));
        Assert.Equal([Corin, Grumbold, Kestrel, Wren, Tindra], Deck());
    }

    [Fact]
    public void ACardCountsATimeLimitDownAndThenCoversItself()
    {
        var hero = Hero(Liora);
        (hero.BaseInfo.expire_type, hero.BaseInfo.expire_date) = ((NItemExpireType)1, NSession.TimeNow.AddHours(27.5));
        // Works out the period from the date set above, before the card is made.
        hero.SetPeriodTime(hero.BaseInfo);
        var card = Show(hero);
        StepFrames(2);
        // 27.5 hours show as 1 day and 3 hours, with the half hour cut off.
        Assert.Equal((NUtil.Localize("Fomat_Time_D_H", 1, 3), false), (card.m_lbPeriodTime!.Text, card.IsExpire()));

        // Only the date changes, and the card notices it by itself within two frames.
        hero.BaseInfo.expire_date = NSession.TimeNow;
        StepFrames(2);
        Assert.True(card.IsExpire());
    }

    [Fact]
    public void TheStatPanelFollowsItsUnitOnceASecond()
    {
        var unit = NCardData.GetDummyPlayer()!;
        unit.BuildPlayerNoModel(Hero(Corin));
        var panel = Dialogs.Create<NUpdateAbilityInfo>("bundle/gui/hero/NHeroDetailAbilityGui")!;
        panel.Ability = unit.m_Ability;
        Assert.Equal(NUtil.Grouped(unit.m_Ability.GetTotalLifeMax()), panel.TxHPTotal!.Text);
        // The effect hangs under m_PointStr for Corin and moves under m_PointInt once the panel
        // shows Tindra.
        Assert.Same(panel.m_PointStr, panel.m_effAbilityPoint!.Parent);

        unit.BuildPlayerNoModel(Hero(Tindra));
        // Ten frames are too few for the next refresh, so the old name still stands. After seventy
        // more it has been replaced.
        StepFrames(10);
        Assert.Equal("Corin", panel.TxName!.Text);
        StepFrames(70);
        Assert.Equal("Tindra", panel.TxName.Text);
        Assert.Same(panel.m_PointInt, panel.m_effAbilityPoint.Parent);
    }

    /// <summary>
    /// The slot filled first depends on the style: the fifth for the balanced one and the first for
    /// the tank style. The granted Wren of a higher grade shows which it was.
    /// </summary>
    [Theory]
    [InlineData(NAutoDeckType.AutoDeck_Balans, 4)]
    [InlineData(NAutoDeckType.AutoDeck_Tanker, 0)]
    public void TheBuilderGivesItsFirstSlotTheHighestGradeAndTakesNoCopy(NAutoDeckType style, int firstFilled)
    {
        Grant(Wren + 2);

        Build(NTroopsNo.TroopsNo_2, style, allDeck: true);

        var deck = Deck(NTroopsNo.TroopsNo_2);
        Assert.Equal(Wren + 2, deck[firstFilled]);
        // Five different groups mean that no hero stands beside a copy of itself.
        Assert.Equal(5, deck.Select(index => Hero(index).GetCardGroup()).Distinct().Count());
        Assert.Equal(NJobType.Warrior, Hero(deck[1]).GetJobType());
        AssertTroopsAgree();
        AssertPowerForeseen();
    }

    [Fact]
    public void ASlotBeyondTheRoleListGoesToATankAndIsFilledFirst()
    {
        Grant(Wren + 2);
        // A layout whose formation shows three of the five slots' roles.
        var dialog = OpenBuilder(NTroopsNo.TroopsNo_2, NAutoDeckType.AutoDeck_Balans);
        // Formation values start at 1 and the groups at 0, hence the subtraction.
        var widget = dialog.ShowTroopGroup()[
            (int)NCardTroopInven.sm_Instance!.GetCampFormation(TroopType.Troop_Base, NTroopsNo.TroopsNo_2) - 1
        ];
        // Slots 4 and 5 now lie beyond the list. The best hero lands in slot 5 and a warrior in
        // slot 4. The builder is driven by hand here because the cut has to come before it runs.
        widget.m_SpRol = widget.m_SpRol[..3];
        dialog.UpdateAutoDeckDlg();

        Play(dialog.AutoDeckCo(allDeck: true));
        Settle();

        var deck = Deck(NTroopsNo.TroopsNo_2);
        Assert.Equal(Wren + 2, deck[4]);
        Assert.Equal(NJobType.Warrior, Hero(deck[3]).GetJobType());
        AssertTroopsAgree();
    }

    [Fact]
    public void TheBuilderEmptiesADeckThatItCannotFill()
    {
        // The deck is already full and only gaps are to be filled, so no request is sent.
        Build(NTroopsNo.TroopsNo_1, NAutoDeckType.AutoDeck_Balans, allDeck: false);
        Assert.DoesNotContain("TroopsCardChangeAll", Calls);

        // With all heroes but Liora and Vesper sent away, the rebuilt deck has two slots filled
        // and three empty. The former members do not stay in it.
        foreach (var hero in Heroes.GetDeckCardList())
            hero.IsSendTroop = hero.m_CardIndex is not (Liora or Vesper);
        Build(NTroopsNo.TroopsNo_1, NAutoDeckType.AutoDeck_Ap, allDeck: true);

        Assert.Equal([0, 0, 0, Vesper, Liora], Deck());
        AssertTroopsAgree();
        AssertPowerForeseen();
    }

    [Fact]
    public void AnInvasionTroopTakesNoHeroWhoseGroupStandsInAnotherOfItsTroops()
    {
        // Troop 2 is the one being filled, so Corin's place there is no obstacle. His place in
        // troop 1 rules him out, and Wren is chosen although listed second.
        Place(Corin, 1, NTroopsNo.TroopsNo_1, TroopType.Troop_Invade);
        Place(Corin, 2, NTroopsNo.TroopsNo_2, TroopType.Troop_Invade);
        Session.m_SceneStage = SceneStage_Invade;

        var best = FindBestCardInst(
            NAutoRolType.rol_ad,
            NAutoRolType.rol_ad,
            [Hero(Corin), Hero(Wren)],
            [],
            TroopType.Troop_Invade,
            NTroopsNo.TroopsNo_2
        );

        Assert.Equal(Wren, best?.m_CardIndex);
    }

    /// <summary>
    /// The last digit of the formation's name is the usual front row, such as 2 for 32 and 4 for
    /// 14. The invasion gives 1 and 2 for these, and a front row of 1 stays at 1.
    /// </summary>
    [Theory]
    [InlineData(NFormationType.FormationType_32, 2, 1)]
    [InlineData(NFormationType.FormationType_23, 3, 2)]
    [InlineData(NFormationType.FormationType_41, 1, 1)]
    [InlineData(NFormationType.FormationType_14, 4, 2)]
    [InlineData(NFormationType.FormationType_None, 0, 0)]
    public void TheInvasionHasShorterFrontRows(NFormationType formation, int usual, int invading) =>
        Assert.Equal(
            (usual, invading),
            (
                NHeroTroopInGui.FrontSlotCount(formation, TroopType.Troop_Base),
                NHeroTroopInGui.FrontSlotCount(formation, TroopType.Troop_Invade)
            )
        );

    [Theory]
    [InlineData(NFormationType.FormationType_32)]
    [InlineData(NFormationType.FormationType_23)]
    [InlineData(NFormationType.FormationType_41)]
    [InlineData(NFormationType.FormationType_14)]
    public void TheFrontRowsPlatesStandBelowTheFeetOfTheRowBehind(NFormationType formation)
    {
        Scenes.Load("sceneHero");
        Settle();
        StepSeconds(2);
        // Sets the deck out in the formation under test. The steps after it give the figures time
        // to take their places.
        NRtHeroManager.sm_Instance!.SetSpawnDeckList(NTroopsNo.TroopsNo_1, formation);
        StepSeconds(2);

        var front = NHeroTroopInGui.FrontSlotCount(formation, TroopType.Troop_Base);
        var plates = Node.FindAll<NPlayerHeadUpGui>().Where(plate => plate.Node.ActiveInHierarchy).ToList();
        // Deck slots are numbered from the front, so those up to the front row's count belong to
        // it.
        bool InFront(NPlayerHeadUpGui plate) =>
            plate.m_Player!.m_CardInstance!.GetDeckSlotPos(TroopType.Troop_Base, NTroopsNo.TroopsNo_1) <= front;
        // GUI heights grow upwards, so the smallest Y belongs to the lowest feet, the strictest
        // limit for the plates in front.
        var backFeet = plates
            .Where(plate => !InFront(plate))
            .Min(plate => NUtil.WorldToGui(plate.m_Player!.Node.Position, plate.m_Player.Node.Layer)!.Value.Y);
        var frontTops = plates.Where(InFront).Select(plate => plate.m_txCardName!.Node.Parent!.Get<Widget>()!.WorldArea.Top);

        // Without the count, a plate that failed to appear would go unnoticed.
        Assert.Equal(5, plates.Count);
        Assert.All(frontTops, top => Assert.True(top < backFeet, $"{top} reaches above {backFeet}"));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1600, 900)]
    [InlineData(2100, 900)]
    public void ThePlatesStandClearOfTheRostersHandleAndOfEachOther(int width, int height)
    {
        Screen.Resize(width, height);
        Scenes.Load("sceneHero");
        Settle();
        StepSeconds(2);

        var handle = NSceneHeroV3RootGui.sm_Instance!.m_TgHeroInven.Node.Get<Widget>()!.WorldArea;
        // The minimum value leaves the left side unbounded, and the handle's left edge is the
        // limit on the right.
        PlateTests.AssertWholeAndApart(float.MinValue, handle.Left);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1600, 900)]
    [InlineData(2100, 900)]
    public void OneHeroIsFramedAloneAndMovedOnlyAside(int width, int height)
    {
        Screen.Resize(width, height);
        (Session.m_SessionAction, Session.m_SelectCardGuid) = (NSessionAction.SessionAction_HeroDetail, Hero(Corin).CardGuid);
        Scenes.Load("sceneHero");
        Settle();
        // Gives the camera time to come to rest on the hero.
        StepSeconds(4);

        var (manager, camera) = (NRtHeroManager.sm_Instance!, NRtHeroManager.sm_Instance!.m_MainCamera!);
        var model = manager.PlayerDetail!;
        var target = model.GetHitPosition() + manager.m_CamTarOffset;
        // The distance at which the camera's own rule fits this model alone. The camera must stand
        // that far from its target, give or take 0.05.
        var fit = camera.GetChaseDistance(camera.GetElementsBounds([model.Node]));
        var lens = camera.m_Camera!.Node.LocalPosition;
        Assert.Equal(fit, Vector3.Distance(camera.Node.Position, target), 0.05f);
        // The lens is shifted within the camera's own space, to the side and not up or down.
        Assert.True(lens.X > 0, $"{lens.X}");
        Assert.Equal(0, lens.Y, 0.001f);
    }

    private static NHeroDeckInvenGui OpenList() => Dialogs.Create<NHeroDeckInvenGui>("bundle/gui/hero/NHeroDeckInvenGuiPrefab")!;

    /// <summary>
    /// Refreshes the list first, then reads its cards by position, so the result is in display
    /// order.
    /// </summary>
    private static List<NUpdateCardInstInfo> Shown(NHeroDeckInvenGui list)
    {
        list.UpdateHeroDeckInvenBySession(false);
        return [.. Enumerable.Range(0, list.m_ViewHeroCount).Select(position => list.FindCharCardGuiByArrayIndex(position)!)];
    }

    private static NUpdateCardInstInfo Show(NCardInstance hero)
    {
        var card = Dialogs.Create<NUpdateCardInstInfo>(NConstants.Hero_CardInfoGui_Path)!;
        card.Card_Inst = hero;
        return card;
    }

    private void Build(NTroopsNo deck, NAutoDeckType style, bool allDeck)
    {
        Play(OpenBuilder(deck, style).AutoDeckCo(allDeck));
        Settle();
    }

    /// <summary>
    /// The deck is chosen before the frames pass and the style after them. The update then applies
    /// both before the dialog is returned.
    /// </summary>
    private static NPanelAutoDeckDlg OpenBuilder(NTroopsNo deck, NAutoDeckType style)
    {
        var dialog = Dialogs.Open<NPanelAutoDeckDlg>(NConstants.NPanelAutoDeckDlg_Path)!;
        dialog.SelectedTroopsNo = deck;
        StepFrames();
        dialog.m_SelectAutoDeckType = style;
        dialog.UpdateAutoDeckDlg();
        return dialog;
    }
}
