/*
 * Draws one castle gate and gathers the heroes to send to it as engineers. OnStart draws what the
 * guild store already holds and asks it for newer data; UpdateGuildGateManagementDlg then redraws
 * the whole page, while UpdateGateEnhance redraws only level, life and progress after an engineer
 * is added or removed. Placing a troop hero needs a layout made active by ShowFormation, over
 * which UpdateGuildTroopIn lays its widgets until ClearGuildTroopIn destroys them. Level, life and
 * troop follow m_GuildGate, but the camp follows NConfigManager.LastGuildGate, so both must name
 * the same gate.
 */
using GameLoad;
using GameSort;
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>
/// One gate of the own castle: its name, level and most life, its troop laid out in the camp in use with the camp's level
/// and the troop's power, the heroes lent to the guild to place there, and how far the gate is towards its next level.
/// A lent hero tapped here opens its detail, from which it is placed; a slot then takes it.
/// </summary>
public partial class NPanelGuildGateManagementDlg : NGuiBase, IGuildGateScreen
{
    private const string TroopInKey = "bundle/gui/guild/NGuildTroopInGuiPrefab";

    public Template? m_GuildCampPrefab;
    public NGuildGate m_GuildGate;
    public required Label m_TxGateName;
    public required Label m_TxGateArrange;
    /// <summary>
    /// One layout for each camp type, in type order; a layout's children are its places in slot
    /// order, which DrawDeck and UpdateGuildTroopIn both rely on.
    /// </summary>
    public Node[] m_TroopList = [];
    public required Label m_TxBattlePower;
    public Label? m_TxFormationLevel;
    public Label? m_TxFormation;
    public Label? m_lbFormationLevelName;
    /// <summary>
    /// Slots for heroes chosen as engineers, not the places of the gate's troop. A null Card_Inst
    /// marks a slot as free.
    /// </summary>
    public NUpdateCardInstInfo[] m_CardInstInfoList = [];
    public required Label m_TxGateHp;
    public required Label m_TxGateLevel;
    public Label? m_TxGateAddPointPer;
    public Label? m_TxGateCurPointPer;
    public ProgressBar? m_Slider_GatePoint;
    public ProgressBar? m_Slider_GateEnhance;
    public NGuildSendTroopListGui? m_SendTroopList;
    /// <summary>
    /// The widgets that UpdateGuildTroopIn has laid over the places, kept so that ClearGuildTroopIn
    /// can destroy them.
    /// </summary>
    public List<Node> m_GuildTroopInList = [];

    public static NPanelGuildGateManagementDlg? sm_Instance => Current<NPanelGuildGateManagementDlg>.Instance;

    private static NGuildInven? Guilds => NGuildInven.sm_Instance;

    private static NGuildCastleInstance? Castle => Guilds?.MyGuildInst?.m_GuildCastleInst;

    public NGuildGate GuildGate
    {
        get => m_GuildGate;
        set => m_GuildGate = value;
    }

    /// <summary>A gate without a camp stands in the first.</summary>
    private static NFormationType CampOf(NGuildCastleInstance castle, NGuildGate gate) =>
        castle.GetDeckCampType(gate) is NFormationType.FormationType_None ? NFormationType.FormationType_32 : castle.GetDeckCampType(gate);

    protected override void OnStart()
    {
        base.OnStart();
        if (m_SendTroopList is { } lent)
        {
            // Sort keys and empty message are set before the first drawing, because the drawing
            // reads both.
            lent.SetPoupList(SortTool.CardInvenMaterial);
            lent.EmptyMessage = NUtil.Localize("Hero_EmptyMessage_GateTroop");
            lent.UpdateGuildSendTroopListGui();
        }
        if (Guilds is { } guilds)
        {
            // False means that the lent heroes are not due to be read again, so the list is drawn
            // from the store at once.
            if (!guilds.Request_GuildCardList(false))
                m_SendTroopList?.UpdateGuildSendTroopListGui();
            guilds.Request_GuildWarSimpleInfo(m_GuildGate);
            guilds.Request_MyGuildTroopFormationInfo(true);
        }
        UpdateGuildGateManagementDlg();
    }

    public void UpdateGuildGateManagementDlg()
    {
        var gateName = NUtil.Localize(m_GuildGate.ToString());
        m_TxGateName.Text = NUtil.Localize("Guild_Gate_Manager", gateName);
        m_TxGateArrange.Text = NUtil.Localize("Guild_Gate_Arrange", gateName);
        // Without a castle the captions show the first camp at level 1, and neither the layout nor
        // the troop is touched.
        var (camp, level) = (NFormationType.FormationType_32, 1);
        if (Castle is { } castle)
        {
            camp = CampOf(castle, (NGuildGate)NConfigManager.LastGuildGate);
            ShowFormation(camp);
            level = castle.GetDeckCampLevel(camp);
            DrawDeck(castle, camp);
        }
        var campName = NUtil.Localize(camp.ToString());
        m_TxFormationLevel?.Text = $"Lv.{level}";
        m_TxFormation?.Text = campName;
        m_lbFormationLevelName?.Text = $"Lv.{level} {campName}";
        DrawGate();
        m_Slider_GatePoint?.Value = 0;
        UpdateGateEnhance();
    }

    public void ShowFormation(NFormationType camp)
    {
        // Type 1 shows layout 0. The layout left active here is the one that UpdateGuildTroopIn
        // looks for.
        NUtil.ShowOnly(m_TroopList, (int)camp - 1);
    }

    /// <summary>The gate's level and life, and how far heroes sent as engineers would take it towards its next level.</summary>
    public void UpdateGateEnhance()
    {
        var level = Castle?.GetGateLevel(m_GuildGate) ?? 1;
        if (Castle is not null)
            DrawGate();
        var (next, start) = (NDataManager.GetGuildGateLevelExp(level + 1), NDataManager.GetGuildGateLevelExp(level));
        // A free slot, or a hero without card data, adds no points.
        var added = m_CardInstInfoList.Sum(slot =>
            slot.Card_Inst?.CardData is { } row ? (double)NCardData.EnhancePoint(row.m_InitGrade, row.m_EnhanceAmp) : 0
        );
        // Equal values leave no span to fill, so both bars stand full and the texts are emptied.
        // Returning here also keeps the division below from dividing by zero.
        if (next == start)
        {
            m_Slider_GatePoint?.Value = 1;
            m_Slider_GateEnhance?.Value = 1;
            m_TxGateAddPointPer?.Text = "";
            m_TxGateCurPointPer?.Text = "";
            return;
        }
        var span = (double)(next - start);
        m_Slider_GatePoint?.Value = 0;
        // If the level starts at 1000 and the next at 1500, heroes worth 100 points fill 100 / 500
        // = 0.2 of the bar and the text gives 20 percent. The share is not capped here, so it
        // passes 1 when the points exceed the span.
        m_Slider_GateEnhance?.Value = (float)(added / span);
        m_TxGateAddPointPer?.Text = added < 1 ? "" : $"+{NUtil.RoundToStr((float)(added / span * 100), 2)}%";
        m_TxGateCurPointPer?.Text = "0%";
    }

    /// <summary>
    /// Takes the first free slot and returns false when there is none. The hero is stored before
    /// the progress is worked out, since the sum reads the slots.
    /// </summary>
    public bool AddSelectCardEnhance(NCardInstance hero)
    {
        if (Array.Find(m_CardInstInfoList, slot => slot.Card_Inst is null) is not { } empty)
            return false;
        empty.Card_Inst = hero;
        empty.SetSelected(true, true);
        UpdateGateEnhance();
        return true;
    }

    /// <summary>
    /// Looks for the instance itself, not its Card_Seq, and returns false if no slot holds it. The
    /// slot is emptied before UpdateGateEnhance, or the hero's points would still be counted.
    /// </summary>
    public bool RemoveSelectCardEnhance(NCardInstance hero)
    {
        if (Array.Find(m_CardInstInfoList, slot => slot.Card_Inst == hero) is not { } slot)
            return false;
        slot.SetSelected(false, true);
        slot.ResetCardInfo();
        slot.Card_Inst = null;
        UpdateGateEnhance();
        return true;
    }

    /// <summary>Puts a slot over each place of the camp in use, which takes the hero chosen in the detail.</summary>
    public void UpdateGuildTroopIn()
    {
        // Does nothing if the template can't be loaded or no layout is active.
        if (
            AssetLoader.LoadAsset<Template>(TroopInKey) is not { } template
            || Array.Find(m_TroopList, layout => layout.Active) is not { } layout
        )
            return;
        foreach (var (index, place) in layout.Children.ToList().Index())
        {
            var widget = AddChild(place, template);
            m_GuildTroopInList.Add(widget);
            // Slots count from 1, so the first place gets 1; DrawDeck takes the 1 off again, and 0
            // is left to mean no slot.
            widget.Get<NGuildTroopInGui>()?.InitTroopIn((byte)(index + 1));
        }
    }

    public void ClearGuildTroopIn()
    {
        // A widget whose Live is null is passed over; the list is emptied afterwards so that no
        // destroyed widget is kept.
        foreach (var widget in m_GuildTroopInList)
            widget.Live?.Destroy();
        m_GuildTroopInList.Clear();
    }

    /// <summary>
    /// Refuses in each state that comes after Matching in the enum, then without the right to send
    /// troops. With no guild store the first comparison is false and the second test refuses. A
    /// camp dialog that is already open is not pushed again.
    /// </summary>
    public void OnClick_OpenCampSelectDlg()
    {
        if (Guilds?.WarState > NGuildWarState.Matching)
            NOkMessageBox.Notify("CantDeckEditGuildInWar");
        else if (Guilds?.HaveAuthority(NGuildAuthority.SendTroop) != true)
            NOkMessageBox.Notify("ERROR_GUILD_PERMISSION");
        else if (m_GuildCampPrefab is not null && NPanelGuildCamp.sm_Instance is null)
            NGuildManager.sm_Instance?.PushDialog(m_GuildCampPrefab);
    }

    public void OnClick_GuildCastleEngineerSend()
    {
        if (Engineers().Count > 0)
            NMessageBoxYesNo.Ask(NUtil.Localize("Message_Guild_Engineer_Send"), SendGuildCastleEngineerSend);
        else
            NOkMessageBox.Notify("Message_Guild_Engineer_NoSelect");
    }

    public void SendGuildCastleEngineerSend()
    {
        // The slots are read again after the answer, so the request carries what they hold then
        // and not what they held at the click.
        var engineers = Engineers();
        NSession.Request(session => session.Process_GuildCastleEngineerSend(m_GuildGate, engineers));
    }

    public void OnClick_Help()
    {
        if (Current<NPanelGuildGateManagementHelpDlg>.Instance is null)
            NManagerBase.sm_BaseInstance?.PushDialog(
                "bundle/gui/guild/" + nameof(NPanelGuildGateManagementHelpDlg),
                CachingType.Mortality_LoadStep
            );
    }

    /// <summary>
    /// Sequence number 0 stands for a free slot and is dropped; the others keep the order of the
    /// slots.
    /// </summary>
    private List<ulong> Engineers() => [.. m_CardInstInfoList.Select(slot => slot.Card_Inst?.Card_Seq ?? 0).Where(seq => seq != 0)];

    private void DrawGate()
    {
        m_TxGateHp.Text = $"HP: {Castle?.GetGateHPMax(m_GuildGate) ?? 0}";
        m_TxGateLevel.Text = $"Lv.{Castle?.GetGateLevel(m_GuildGate) ?? 1}";
    }

    /// <summary>Each hero of the gate's troop in the place of its slot, in the layout of the camp in use.</summary>
    private void DrawDeck(NGuildCastleInstance castle, NFormationType camp)
    {
        // The gate's number serves as the troop number, so each gate has its own deck.
        var deck = castle.m_TroopDic.GetDeckCardArray(TroopType.Troop_GuildGate, (NTroopsNo)m_GuildGate);
        if (m_TroopList.ElementAtOrDefault((int)camp - 1) is { } layout)
        {
            // A place without a card widget stays in the list as null, so that the indexes still
            // match the slot numbers.
            var places = layout.Children.Select(place => place.Get<NUpdateCardInstInfo>()).ToList();
            // Every place is reset before any hero is set, or one who has left the troop would
            // stay on show.
            foreach (var place in places)
            {
                place?.ResetCardInfo();
                place?.StartUpdateByCardInstCo();
            }
            // A hero in slot 3 goes to places[2]. Slot 0, a slot beyond the layout and a place
            // without a widget are passed over.
            foreach (var hero in deck)
                if (
                    hero.GetDeckSlotPos(TroopType.Troop_GuildGate) is var slot and > 0
                    && slot <= places.Count
                    && places[slot - 1] is { } card
                )
                    card.Card_Inst = hero;
        }
        // Counts the whole deck, including heroes that found no place in the layout.
        m_TxBattlePower.Text = $"{NCardManager.GetTotalDeckBattleAbility(deck)}";
    }
}

/// <summary>What the gates, their camps and their guards are for.</summary>
public partial class NPanelGuildGateManagementHelpDlg : NGuiBase;
