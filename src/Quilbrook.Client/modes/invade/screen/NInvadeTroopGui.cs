/*
 * Draws one troop of a base into the places listed in m_DeckParentList. UpdateInvadeTroopGui
 * removes the cards of the last call, gathers the troop's heroes and defence tools into one list,
 * and lets Show put each at its deck position. The cards made are kept in m_CardGuiList so that
 * the next call can take them away. The troop number of the last update is also what the formation
 * and tool dialogs are opened for.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Net.TroopType;

namespace Quilbrook.Modes;

/// <summary>
/// One invasion troop: its formation and, in deck slots 1 to 3, its heroes, and in 4 and 5 its defence tools. It shows the
/// player's own troops and an opponent's alike.
/// </summary>
public partial class NInvadeTroopGui : Component
{
    /// <summary>Element p − 1 is the place of deck slot p.</summary>
    public Node?[] m_DeckParentList = [];
    public Template? m_CardPrefab;
    public Template? m_DefenceToolPrefab;
    public Label? m_TxFormation;
    /// <summary>
    /// Null until OnCreate has run; an update that comes earlier returns without drawing.
    /// </summary>
    public List<NUpdateCardInstInfo>? m_CardGuiList;
    public NTroopsNo m_TroopsNo;

    private const int HeroSlots = 3;

    protected override void OnCreate()
    {
        m_CardGuiList = [];
        // The hero places are on from the start, even when empty. The places after them stay off
        // until Show puts something there.
        foreach (var (index, parent) in m_DeckParentList.Index())
            parent?.Active = index < HeroSlots;
    }

    public void OnClick_Formation()
    {
        // The troop is selected before the dialog is pushed, so the dialog can already read it
        // while it opens.
        NCardTroopInven.sm_Instance?.SelectedTroopsNo = m_TroopsNo;
        NInvadeManager.sm_Instance?.PushDialog(NConstants.NPanelHeroArenaCamp_Path);
    }

    public void OnClick_DefenceTool()
    {
        if (
            NInvadeManager.sm_Instance?.PushDialog(NConstants.NPanelInvadeDefenceToolDlg_Path)?.Get<NPanelInvadeDefenceToolDlg>() is
            { } dialog
        )
            dialog.m_SelectTroopsNo = m_TroopsNo;
    }

    /// <summary>Shows a troop of these heroes, with the tools of the player's base or, for an opponent, of the opponent's.</summary>
    public void UpdateInvadeTroopGui(NTroopDic troops, NTroopsNo troopsNo, bool matchTarget)
    {
        if (m_CardGuiList is null)
            return;
        m_TroopsNo = troopsNo;
        m_TxFormation?.Text = FormationName(
            NCardTroopInven.sm_Instance?.GetCampFormation(Troop_Invade, troopsNo) ?? NFormationType.FormationType_None
        );
        foreach (var card in m_CardGuiList)
        {
            // The root screen is told of each hero that leaves while the card still exists, and
            // Show tells it again for those that are placed.
            NSceneInvadeRootGui.sm_Instance?.UpdateHeroDeckInvenGui(card.mCardInst);
            card.Node.Destroy();
        }
        m_CardGuiList.Clear();

        var heroes = troops.GetDeckCardList(Troop_Invade, troopsNo);
        foreach (var slot in (byte[])[1, 2])
        {
            // An opponent's tools come from the invade info the store finds, the player's own from
            // the store itself. An empty slot gives null and is passed over.
            var tool = matchTarget
                ? NInvadeInven.sm_Instance?.FindInvadeInfo().CreateDefenceToolCardInstance(troopsNo, slot)
                : NInvadeInven.sm_Instance?.CreateDefenceToolCardInstance(troopsNo, slot);
            if (tool is null)
                continue;
            // The offset moves tool slots 1 and 2 past the hero slots. It must be set before the
            // loop below, which asks each card for its position.
            tool.SetDeckSlotPos(Troop_Invade, troopsNo, slot + NInvadeInfoInstance.ToolSlotOffset);
            heroes.Add(tool);
        }
        foreach (var hero in heroes)
            Show(hero, hero.GetDeckSlotPos(Troop_Invade, troopsNo));
    }

    private void Show(NCardInstance hero, int position)
    {
        // Position 3 still gets the hero card, position 4 the defence tool.
        var template = position > HeroSlots ? m_DefenceToolPrefab : m_CardPrefab;
        // Positions count from 1 and the array from 0, so position 1 uses element 0. A card at
        // position 0, beyond the array, or without a parent or prefab is left out silently.
        if (position < 1 || position > m_DeckParentList.Length || m_DeckParentList[position - 1] is not { } parent || template is null)
            return;
        if (NGuiBase.AddChild(parent, template).Get<NUpdateCardInstInfo>() is not { } card)
            return;
        parent.Active = true;
        card.Card_Inst = hero;
        card.TxName?.Node.Active = false;
        // The list cannot be null here, since the one caller returns early when it is.
        m_CardGuiList!.Add(card);
        NSceneInvadeRootGui.sm_Instance?.UpdateHeroDeckInvenGui(hero);
    }

    /// <summary>
    /// A troop without a formation bears the name of the 3-2 type, and a value not listed gives an
    /// empty label.
    /// </summary>
    private static string FormationName(NFormationType formation) =>
        formation switch
        {
            NFormationType.FormationType_None or NFormationType.FormationType_32 => NUtil.Localize("CampType_32_Name"),
            NFormationType.FormationType_23 => NUtil.Localize("CampType_23_Name"),
            NFormationType.FormationType_41 => NUtil.Localize("CampType_41_Name"),
            NFormationType.FormationType_14 => NUtil.Localize("CampType_14_Name"),
            _ => "",
        };
}
