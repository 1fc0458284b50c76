using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>The player's wish to put a hero on a deck slot, and the rules that it has to pass before the server is asked.</summary>
public sealed record DeckPlacement(NCardInstance Hero, TroopType TroopType, NTroopsNo TroopsNo, int Slot)
{
    /// <summary>In the deck that the current screen edits.</summary>
    public static DeckPlacement Of(NCardInstance hero, NTroopsNo outsideHeroScene, int slot) =>
        new(
            hero,
            NSession.sm_Session?.GetPreStageTroopType(0) ?? TroopType.Troop_Base,
            NHeroManager.sm_Instance?.m_SpawnTroopsNo ?? outsideHeroScene,
            slot
        );

    /// <summary>Puts the deck screen back as it was before a slot was offered.</summary>
    public static void Abandon()
    {
        NHeroDeckInfoGui.sm_Instance?.ClearTroopInGuiList();
        NRtHeroManager.sm_Instance?.SetActivePlayerSelectGui(true);
    }

    /// <summary>Refuses, asks about a hero in the wrong row, or sends at once.</summary>
    /// <param name="frontSlots">How many of the first slots of a formation are meant for melee heroes.</param>
    public void Propose(NCardTroopInven store, Func<NFormationType, TroopType, int> frontSlots)
    {
        if (FindRefusal(store.m_TroopDic) is { } refusal)
            NOkMessageBox.Show(refusal, Abandon);
        else if (FindAdvice(Slot <= frontSlots(store.GetCampFormation(TroopType, TroopsNo), TroopType)) is { } advice)
            NMessageBoxYesNo.Ask(NUtil.Localize(advice), Send);
        else
            Send();
    }

    public void Send() => NSession.Request(session => session.Process_TroopsCardChange(Hero, TroopType, TroopsNo, (byte)Slot, true));

    private bool HoldsSlot(NCardInstance hero) => hero.GetDeckSlotPos(TroopType, TroopsNo) == Slot;

    private string? FindRefusal(NTroopDic heroes)
    {
        var placed = TroopType == TroopType.Troop_Invade ? heroes.GetDeckCardList(TroopType) : heroes.GetDeckCardList(TroopType, TroopsNo);
        var twin = placed.Find(other =>
            other.Card_Seq != Hero.Card_Seq && other.GetCardGroup() == Hero.GetCardGroup() && !HoldsSlot(other)
        );
        return TroopType switch
        {
            _ when twin is null => HoldsSlot(Hero) ? NUtil.Localize("Message_Hero_Troop_Error_004") : null,
            TroopType.Troop_Pvp or TroopType.Troop_PvpManual => NUtil.Localize("Message_Hero_Troop_Error_002"),
            TroopType.Troop_Invade => NUtil.Localize("Message_Hero_Troop_Error_003", (int)twin.GetTroopNo(TroopType)),
            _ => NUtil.Localize("Message_Hero_Troop_Error_001"),
        };
    }

    /// <summary>The text key of a warning when a ranged hero would stand in front, or a melee hero behind.</summary>
    private string? FindAdvice(bool isFront) =>
        Hero.CardData?.m_BaseSkillDatas[0]?.m_TargetingType switch
        {
            null => null,
            NTargetingType.Melee => isFront ? null : "Label_Troop_WaringMeele",
            _ => isFront ? "Label_Troop_WaringProj" : null,
        };
}
