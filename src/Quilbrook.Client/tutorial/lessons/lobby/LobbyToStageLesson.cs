using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Lobby;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.User;

namespace Quilbrook.Tutorial;

/// <summary>A lesson that hides the lobby's buttons while it talks, teaches a screen, and ends by starting a stage.</summary>
public abstract partial class LobbyToStageLesson : NTutoElementGui
{
    public int m_StageIdx;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        if (ElementIndex == 0)
            Lobby?.Node.Active = false;
    }

    public override void OnFinishTutorial() => StartStage(m_StageIdx);
}

/// <summary>Puts a hero into a place of the first deck, then starts a stage.</summary>
public partial class NTutoEle_AdvDeckIn : LobbyToStageLesson
{
    private const int PlacePage = 1;
    private const int WaitPage = 2;
    private const int RespawnPage = 3;
    private const int ClearingPage = 4;

    public int m_DeckSlot;
    public int m_CardGroup;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        if (ElementIndex == RespawnPage)
            NLobbyManager.sm_Instance?.SpawnMainTroops();
    }

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == PlacePage)
            Place();
        else if (ElementIndex == ClearingPage)
        {
            NSceneHeroRootGui.sm_Instance?.Node.Active = false;
            ClearTutorial();
        }
        return true;
    }

    protected override void OnFrame()
    {
        if (ElementIndex == 0 && InFirstDeck(m_CardGroup))
            JumpToLast();
        else if (ElementIndex == WaitPage && InAnyBaseDeck(m_CardGroup))
            TutoStepGui?.OnClick_NextTutoElement();
    }

    private void Place()
    {
        if (HeroOfGroup(m_CardGroup) is { } hero && NSession.sm_Session is { } session)
            session.StartRoutine(
                session.Process_TroopsCardChange(hero, TroopType.Troop_Base, NTroopsNo.TroopsNo_1, (byte)m_DeckSlot, true)
            );
        else
            FinishNow();
    }
}

/// <summary>Gives a hero of the first deck an item to wear, then starts a stage.</summary>
public partial class NTutoEle_AdvItem : LobbyToStageLesson
{
    private const int EquipPage = 1;
    private const int WaitPage = 2;
    private const int ClearingPage = 4;

    /// <summary>Real seconds before the notice of the item shows.</summary>
    private const float NoticeDelay = 0.6f;

    /// <summary>The index of the owned item that is put on, and the material of a worn item that counts.</summary>
    public int m_ItemMaterial;
    public int m_CardGroup;

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == EquipPage)
            Equip();
        else if (ElementIndex == ClearingPage)
        {
            NSceneItemRootGui.sm_Instance?.Node.Active = false;
            ClearTutorial();
        }
        return true;
    }

    protected override void OnFrame()
    {
        if (ElementIndex == 0 && FirstDeckHero()?.GetEquipItemByMaterial(m_ItemMaterial) is not null)
            JumpToLast();
        else if (ElementIndex == WaitPage && HeroOfGroup(m_CardGroup)?.GetEquipItemByMaterial(m_ItemMaterial) is not null)
            Advance();
    }

    private NCardInstance? FirstDeckHero() =>
        Troops?.GetDeckCardArray(TroopType.Troop_Base, NTroopsNo.TroopsNo_1).FirstOrDefault(hero => hero.GetCardGroup() == m_CardGroup);

    private void Equip()
    {
        var hero = HeroOfGroup(m_CardGroup);
        if (
            hero is null
            || NItemInven.sm_Instance?.FindItemInstByIndex(m_ItemMaterial) is not { } item
            || NSession.sm_Session is not { } session
        )
        {
            FinishNow();
            return;
        }
        NNotice.OpenNotice($"{item.GetItemName()} {NUtil.Localize("Item")}", NoticeDelay);
        session.StartRoutine(session.Process_ItemEquip(hero.CardGuid, item.m_ItemGuid, false));
    }
}

/// <summary>
/// Looks in on the hero enhance screen, then starts a stage; its end also gives the lobby back, lets the next lesson begin,
/// and leaves a battle's result for the lobby.
/// </summary>
public partial class NTutoEle_AdvEnhance : LobbyToStageLesson
{
    private const int ClearingPage = 2;

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == ClearingPage)
        {
            NSceneEnhanceRootGui.sm_Instance?.Node.Active = false;
            ClearTutorial();
        }
        return true;
    }

    public override void OnFinishTutorial()
    {
        base.OnFinishTutorial();
        if (Lobby is { } lobby)
        {
            lobby.Node.Active = true;
            if (NUserInstance.sm_Instance is { } user)
                user.StartRoutine(user.ProcessTutorialCo());
        }
        NGameResultButtonContainer.sm_Instance?.OnClick_ChangeToLobby();
    }
}

/// <summary>Opens the adventure school from the lobby, then starts a stage.</summary>
public partial class NTutoEle_AdvSchool : NTutoElementGui
{
    protected const int SchoolPage = 1;
    protected const int ClearingPage = 2;

    public int m_StageIdx;

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == SchoolPage)
            Lobby?.OnClick_AdvSchoolDlg();
        else if (ElementIndex == ClearingPage)
        {
            Lobby?.m_TgRtFolder.Value = false;
            ClearTutorial();
        }
        return true;
    }

    public override void OnFinishTutorial() => StartStage(m_StageIdx);
}

/// <summary>
/// Points at the lobby's two seven-day packages in turn; a page whose package cannot be bought passes by itself once the
/// package's state is known.
/// </summary>
public partial class NTutoEle_ArchiveShop : NTutoElementGui
{
    private const int EventPage = 1;
    private const int RubyPage = 2;
    private const int ClearingPage = 3;

    private static NShopPackageInven? Packages => NShopPackageInven.sm_Instance;

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == ClearingPage)
        {
            NStartAdventureGameDlg.sm_Instance?.Node.Active = false;
            NSceneAdventureRootGui.sm_Instance?.ClearSlotSelectGuiList();
            ClearTutorial();
        }
        return true;
    }

    protected override void OnFrame()
    {
        if (ElementIndex == EventPage)
            PointAt(Lobby?.m_BtnPackage7Day, Packages is { m_Dirty7DayEvent: false } known && !known.IsEnable7Day());
        else if (ElementIndex == RubyPage)
            PointAt(Lobby?.m_BtnPackage7DayRuby, Packages is { m_Dirty7DayRuby: false } known && !known.IsEnable7DayRuby());
    }

    private void PointAt(Node? button, bool unavailable)
    {
        if (button.Live is null)
            return;
        KeepNextOn(button);
        if (unavailable)
            Advance();
    }
}
