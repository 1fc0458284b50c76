/*
 * Plays the hero detail scene through the running game, from the hero scene into the detail scene
 * and, in the last test, back again. Each test enters through one helper, which picks the hero in
 * the session and waits for both scenes to be ready. From there the tests change the hero or send
 * a request, then step frames until the screen has caught up. The session, the scene managers and
 * the hero objects are shared with the game code, so the order of these steps matters.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Tests.Heroes;

/// <summary>The detail scene: the hero on its stage, the camera on the hero, and the way back with a troop change to make.</summary>
public sealed class DetailSceneTests : HeroTest
{
    [Fact]
    public void TheHeroStandsWithItsJobsPropAndTheCameraComesToItsMarker()
    {
        var detail = Enter(Hero(Maribel));

        var hero = Hero(Maribel);
        Assert.Equal(hero, NSceneDetailRootGui.sm_Instance!.m_CardGui!.mCardInst);
        // Exactly one prop may be active, and its place in the list is the job number less one, so
        // the list order must follow the job enum.
        Assert.Equal(
            [(int)hero.GetJobType() - 1],
            detail.m_PropList.Index().Where(prop => prop.Item?.Active == true).Select(prop => prop.Index)
        );
        var eye = detail.m_CameraPosList[0]!.Position;
        // The camera travels over several frames, so the test waits until it is within half a unit
        // of the marker instead of expecting it there at once.
        StepUntil(() => Vector3.Distance(detail.m_MainCamera!.Node.Position, eye) < 0.5f, seconds: 10);
        Assert.InRange(detail.GetMainCameraZoomRatio(), 0, 1);
    }

    [Fact]
    public void BelowLevelThirtyItOffersALuckyLevelAndFromThereOnTranscendence()
    {
        Enter(Hero(Maribel));
        var screen = NSceneDetailRootGui.sm_Instance!;
        Assert.Equal((true, false), (screen.m_RandLevelBtn!.Active, screen.m_TranscendenceBtn!.Active));

        Hero(Maribel).m_CardExp = NDataManager.GetCardLevelExp(30, Hero(Maribel).GetCardGrade());
        // Setting the experience directly does not redraw the screen, so the buttons are refreshed
        // by hand before they are read.
        screen.UpdateLocalButton();
        Assert.Equal((false, true), (screen.m_RandLevelBtn.Active, screen.m_TranscendenceBtn.Active));
    }

    [Fact]
    public void ALuckyLevelShowsTheHeroBeforeAndAfterTheDraw()
    {
        Enter(Hero(Maribel));
        // The level is copied before the request, because the draw raises the same hero object and
        // the old level could not be read from it afterwards.
        var (hero, before) = (Hero(Maribel), Hero(Maribel).Level);

        Play(Session.Process_CardRandLevel(hero.CardGuid));
        // The dialog can exist before its texts are filled, so the wait is for a single dialog
        // whose level text is no longer empty.
        StepUntil(() => Node.FindAll<NRandomLevelResultDlg>() is [{ m_txAfterLevel.Text: not "" }], seconds: 20);

        var result = Node.FindAll<NRandomLevelResultDlg>()[0];
        // A draw brings between two and six levels, so the expected texts are made from the level
        // actually reached, not from a fixed one.
        Assert.InRange(hero.Level - before, 2, 6);
        Assert.Equal(
            ($"{before}", $"{hero.Level}", $"[00aa00](+{hero.Level - before})"),
            (result.m_txBeforeLevel!.Text, result.m_txAfterLevel!.Text, result.m_txAddLevel!.Text)
        );
        Assert.NotEqual(result.m_txBeforeLife!.Text, result.m_txAfterLife!.Text);
    }

    [Fact]
    public void ALuckyLevelShowsTheStatsOfAHeroWhoseGradeAmplifiesThem()
    {
        // Takes any card that starts at grade 5, so the test does not depend on one particular
        // hero in the table.
        var row = NDataManager.sm_Instance!.DATA_CARD_MAP_D.Values.First(row => row.m_InitGrade == 5);
        var hero = Grant(row.m_CardIndex);
        Enter(hero);

        Play(Session.Process_CardRandLevel(hero.CardGuid));
        StepUntil(() => Node.FindAll<NRandomLevelResultDlg>() is [{ m_txAfterLevel.Text: not "" }], seconds: 20);

        // The expected life comes from a unit built from the hero after the draw, the way a battle
        // unit gets its stats, so the dialog must include the grade's effect. The unit is borrowed
        // and handed back at the end.
        var unit = NCardData.GetDummyPlayer()!;
        unit.BuildPlayerNoModel(hero);
        Assert.Equal(NUtil.Grouped(unit.m_Ability.GetLifeMax()), Node.FindAll<NRandomLevelResultDlg>()[0].m_txAfterLife!.Text);
        NCardData.ReturnDummyPlayer(unit);
    }

    [Fact]
    public void AHeroOutsideTheDeckIsOfferedItAndTheHeroSceneTakesTheActionOnReturn()
    {
        var detail = Enter(Hero(Maribel));
        var screen = NSceneDetailRootGui.sm_Instance!;
        Assert.Equal((true, false), (screen.m_TroopInObj!.Active, screen.m_TroopOutObj!.Active));

        // Leaves the detail scene with the troop change still pending in the session. The hero
        // scene must be reached first; only then can the action be taken up and reset to none.
        detail.CurrentCardTroopIn();
        StepUntil(() => Session.m_SceneStage == SceneStage_Hero, seconds: 20);
        StepUntil(() => Session.m_SessionAction == NSessionAction.SessionAction_None, seconds: 5);
    }

    /// <summary>
    /// The detail scene is loaded through the hero scene's manager, so that scene has to exist and
    /// its fade has to be over first. The second wait also needs the card on the screen, as the
    /// tests read it straight away.
    /// </summary>
    private NDetailManager Enter(NCardInstance hero)
    {
        Session.m_SelectCardGuid = hero.CardGuid;
        Manager.LoadToSceneStage(SceneStage_Hero);
        StepUntil(() => NHeroManager.sm_Instance is not null && NScreenFadeGui.sm_Instance is null, seconds: 20);
        NHeroManager.sm_Instance!.LoadToSceneStage(SceneStage_Detail);
        StepUntil(
            () => NSceneDetailRootGui.sm_Instance?.m_CardGui?.mCardInst is not null && NScreenFadeGui.sm_Instance is null,
            seconds: 20
        );
        return NDetailManager.sm_Instance!;
    }
}
