/*
 * Handles a hero's drag between the deck list and the slot markers, and works out deck power and
 * deck rules for the screens around it. A drag locks the camera's own dragging in StartDragging
 * and unlocks it in OnRelease, which then gives the hero to a slot or takes it out. Power comes
 * from NCardManager, with or without the units that stand on the field.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Net.TroopType;

namespace Quilbrook.Heroes;

// The battle's part of the deck screens: the slot markers and the camera's drag that a dragged hero meets, the power of a
// deck as its side would fight, and whether a battle is being fought.
public partial class NGuiDragDropItem
{
    protected override void StartDragging()
    {
        if (HeroOf(Node) is null)
            return;
        NCameraDragGui.sm_Instance?.m_Lock = true;
        // With a prefab, a new card under the same parent is carried and this item stays where it
        // is; otherwise the item itself is dragged.
        if (m_DragItemPrefab is not null && NGuiBase.AddChild(Node.Parent, m_DragItemPrefab).Get<NGuiDragDropItem>() is { } card)
            Carry(card);
        else
            base.StartDragging();
    }

    protected override void OnRelease(Node? surface)
    {
        // Unlocked before the hero check, so a release that finds no hero cannot leave the camera
        // locked.
        NCameraDragGui.sm_Instance?.m_Lock = false;
        if (HeroOf(Node) is not { } hero)
            return;
        // A slot takes the hero. Empty space or the camera's drag surface takes it out, and a drop
        // on anything else changes nothing.
        if (surface?.GetInParent<NPlayerSelectGui>() is { } slot)
            slot.OnDragDropRelease(hero);
        else if (surface is null || surface.Get<NCameraDragGui>() is not null)
            TakeOut(hero);
    }

    private static NCardInstance? HeroOf(Node widget) =>
        widget.Get<NUpdateCardInstInfo>()?.Card_Inst ?? widget.Get<NPlayerSelectGui>()?.m_SendCardInst;
}

public partial class NHeroDeckAbilityGui
{
    public void UpdateHeroDeckAbilityGui(TroopType troopType, bool emotion)
    {
        var deck = NCardTroopInven.sm_Instance is { } store ? store.m_TroopDic.GetDeckCardList(troopType, store.GetTroopsNo()) : [];
        // Units without a hero are left out. Where there is no hero manager, units is null, as
        // PowerOf passes it too.
        var units = NHeroManager.sm_Instance?.m_PlayerList.Where(unit => unit.m_CardInstance is not null).ToList();
        Power = NCardManager.GetTotalDeckBattleAbility(deck, units, emotion);
        m_DeckTotalPower.Text = NUtil.Grouped(Power);
    }
}

public partial class NHeroTroopInGui
{
    /// <summary>The invasion's troops of three have shorter front rows.</summary>
    public static int FrontSlotCount(NFormationType formation, TroopType troopType) =>
        (formation, troopType) switch
        {
            (NFormationType.FormationType_32 or NFormationType.FormationType_41, TroopType.Troop_Invade) => 1,
            (NFormationType.FormationType_23 or NFormationType.FormationType_14, TroopType.Troop_Invade) => 2,
            _ => NPlayerSelectGui.FrontSlotCount(formation, TroopType.Troop_Base),
        };
}

public partial class NTroopDic
{
    public static int PowerOf(IEnumerable<NCardInstance> deck) =>
        NCardManager.GetTotalDeckBattleAbility([.. deck], null, false, NTeamFlag.User);
}

public partial class NCardTroopInven
{
    /// <summary>
    /// Without a game manager the selected troop type decides. In GameView it is the stage's troop
    /// type, where a missing session counts as Troop_Base and gives true. The listed ranges of
    /// modes have one deck, and the remaining modes have several.
    /// </summary>
    private bool HasSeveralDecks() =>
        NGameManager.sm_GameManager?.GetGameMode() switch
        {
            null => SelectedTroopType is not (Troop_Pvp or (>= Troop_Raid and <= Troop_PvpManual)),
            NGameMode.GameView => (NSession.sm_Session?.GetPreStageTroopType(1) ?? Troop_Base) == Troop_Base,
            >= NGameMode.Infinity and <= NGameMode.Challenge => false,
            >= NGameMode.Raid and <= NGameMode.Babel => false,
            >= NGameMode.Event_Raid and <= NGameMode.PvPManual => false,
            _ => true,
        };
}
