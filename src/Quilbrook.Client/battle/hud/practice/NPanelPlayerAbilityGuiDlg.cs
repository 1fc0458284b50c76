using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;

namespace Quilbrook.Battle;

/// <summary>Pauses the battle to show what one unit wears and every buff on it. Its own list is that of the items.</summary>
public partial class NPanelPlayerAbilityGuiDlg : NAddScrollViewItem
{
    public required Label m_TxCardName;
    public required NAddScrollViewItem m_BuffScrollViewItem;

    /// <summary>The check mark of the option that lists the items' buffs too.</summary>
    public required Node m_AllBuffCheck;

    /// <summary>The notes that say why the list of items or of effects stands empty.</summary>
    public Node? m_NoEquipment;
    public Node? m_NoBuffs;

    private NPlayer? m_Player;
    private bool m_AllBuffCheckFlag;

    public void UpdatePlayerAbilityGuiDlg(NPlayer? nPlayer)
    {
        if (nPlayer is not { m_CardInstance: { } hero })
            return;
        m_Player = nPlayer;
        m_TxCardName.Text = $"{hero.GetCardName()}_{nPlayer.m_TeamFlag.ToString()}";
        m_TxCardName.Color = nPlayer.m_TeamFlag == NTeamFlag.User ? Color.Yellow : Color.Red;
        UpdatePlayerEquip();
        UpdatePlayerBuff();
    }

    public void UpdatePlayerEquip()
    {
        var worn = m_Player?.m_CardInstance?.EquipList.Where(item => item.ItemData?.m_BuffList is not null);
        var shown = Fill<NUpdateItemInfo, NItemInstance>(worn ?? [], (slot, item) => slot.Item_Inst = item);
        m_NoEquipment?.Active = shown is [];
        ResetPosition();
    }

    public void UpdatePlayerBuff()
    {
        var buffs = m_Player?.m_Ability.m_BuffInstList.Where(buff =>
            buff.BySkillData?.m_SkillType != NSkillType.Base && (m_AllBuffCheckFlag || buff.m_ByItemInst is null)
        );
        var shown = m_BuffScrollViewItem.Fill<NItemOptDescGui, NBuffInstance>(buffs ?? [], Describe);
        m_NoBuffs?.Active = shown is [];
        m_BuffScrollViewItem.ResetPosition();
    }

    public void OnClick_CheckAllBuff()
    {
        m_AllBuffCheck.Active = m_AllBuffCheckFlag = !m_AllBuffCheckFlag;
        UpdatePlayerBuff();
    }

    protected override void OnStart()
    {
        base.OnStart();
        NSession.TimeScale = 0;
        m_AllBuffCheck.Active = m_AllBuffCheckFlag;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!NGameManager.IsTacticalScreenOpen)
            NGameManager.RestoreGameSpeed();
    }

    private static void Describe(NItemOptDescGui row, NBuffInstance buff)
    {
        var (randAmp, enhance, amplification, flag) = (buff.m_ByItemInst, buff.m_ItemBuffType) switch
        {
            (null, _) => (0, 0, 0, NItemBuffType.Item_None),
            (var item, NItemBuffType.Item_Amp) => (0, 0, item.GetItemAmplify(), NItemBuffType.Item_Normal),
            (var item, NItemBuffType.Item_Set or NItemBuffType.Item_Charm) => (
                RandAmp(item),
                item.GetItemEnhance(),
                0,
                buff.m_ItemBuffType
            ),
            var (item, _) => (RandAmp(item), item.GetItemEnhance(), item.GetItemAmplify(), NItemBuffType.Item_None),
        };
        row.Show(buff.m_BuffData, randAmp, enhance, amplification, buff.m_BySkillInst?.m_SkillLevel ?? 1, (int)flag);

        float RandAmp(NItemInstance item) => item.GetRandAmp() + buff.m_ItemAmp * 0.01f;
    }
}
