using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>
/// The panel over one gate of the 3D castle: its name, level and life, the icons of its guards, and marks for the gate
/// that an attacker faces next and for a gate that has fallen. Its buttons manage the gate, attack it or look at it.
/// </summary>
public partial class NGuildCastleGateGui : NGuiAttachment
{
    public NGuildGate m_GuildGate;
    public required ProgressBar m_GateHpSlider;
    public Sprite[] m_SpDeckList = [];
    public required Label m_TxGateName;
    public required Label m_TxGateLevel;
    public required Label m_TxGateHp;
    public required Node m_NoneGateTroop;
    public required Node m_TargetGate;
    public required Node m_DestoryGate;

    private static NGuildInven? Guilds => NGuildInven.sm_Instance;

    /// <summary>The gate's state and its guards, of that guild's castle.</summary>
    public void UpdateGuildCastleGateGui(ulong guildSeq)
    {
        UpdateGui(guildSeq);
        var guild = Guilds?.Find_GuildInst(guildSeq);
        if (
            guild?.m_GuildCastleInst is not { } castle
            || castle.BaseInfo.guild_troop_simple_list is not { } list
            || m_SpDeckList.Length == 0
        )
        {
            ShowSlots(false);
            return;
        }
        var posted = list.FindAll(entry => entry?.troop_num == (NTroopsNo)m_GuildGate);
        var camp = castle.GetDeckCampType(m_GuildGate);
        var isOwn = guildSeq == Guilds?.GuildSeq;
        var shown = false;
        foreach (var (index, icon) in m_SpDeckList.Index())
        {
            icon.SpriteName = "";
            var slot = (byte)(index + 1);
            var row =
                posted.Find(entry => entry.troop_slot_pos == slot) is { } entry ? (int)entry.card_index
                : posted.Count == 0 && !isOwn ? Warden(camp, slot)
                : 0;
            if (row != 0 && NDataManager.sm_Instance?.FindCardData(row) is { } card)
            {
                card.ShowPortrait(icon);
                shown = true;
            }
        }
        ShowSlots(shown);
    }

    /// <summary>The guards' slots, or in their place the word that the gate has none; never the two over each other.</summary>
    private void ShowSlots(bool shown)
    {
        foreach (var icon in m_SpDeckList)
            icon.Node.Parent?.Active = shown;
        m_NoneGateTroop.Active = !shown;
    }

    /// <summary>The gate's name, level, life and marks.</summary>
    public void UpdateGui(ulong guildSeq)
    {
        m_TxGateName.Text = NGuildWarAttackDlg.GateName(m_GuildGate);
        if (Guilds?.Find_GuildInst(guildSeq)?.m_GuildCastleInst is not { } castle)
        {
            (m_TargetGate.Active, m_DestoryGate.Active) = (false, false);
            return;
        }
        var target = castle.GetAttackEnableGateIdx();
        var (max, life) = (castle.GetGateHPMax(m_GuildGate), Math.Max(0, castle.GetGateHP(m_GuildGate)));
        m_TxGateLevel.Text = $"Lv.{castle.GetGateLevel(m_GuildGate)}";
        m_TxGateHp.Text = $"{life}/{max}";
        m_GateHpSlider.Value = max == 0 ? 0 : (float)life / max;
        m_TargetGate.Active = target == m_GuildGate;
        m_DestoryGate.Active = life < 1;
    }

    /// <summary>Opens the management of a gate of the own castle.</summary>
    public void OnClick_Gate(int gate)
    {
        if (NPanelGuildGateManagementDlg.sm_Instance is not null || NGuildManager.sm_Instance is not { } manager)
            return;
        if (NPanelGuildCastleDlg.sm_Instance?.m_GuildGateManagementPrefab is not { } prefab)
        {
            ComingSoon.Show();
            return;
        }
        if (manager.PushDialog(prefab)?.Get<NPanelGuildGateManagementDlg>() is { } management)
        {
            NConfigManager.LastGuildGate = gate;
            management.m_GuildGate = (NGuildGate)gate;
        }
    }

    public void OnClick_Attack(int gate) => NGuildWarAttackDlg.Open((NGuildGate)gate);

    public void OnClick_View() => NGuildManager.sm_Instance?.SetCameraToGate(m_GuildGate);

    /// <summary>A gate that nobody guards shows the castle's own wardens in front and its gargoyles behind.</summary>
    private static int Warden(NFormationType camp, byte slot) =>
        NCardManager.IsFrontLine(camp, slot) ? NConstants.GUILD_WAR_DEFENCE_FRONT_CARD_INDEX : NConstants.GUILD_WAR_DEFENCE_BACK_CARD_INDEX;
}
