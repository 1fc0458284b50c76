/*
 * Shows one tower floor and opens the dialog from which it is played. m_IsAngelTower and m_Floor
 * should be set before OnStart, which builds the deck's cards and draws the floor; after a later
 * change UpdateTowerInfoDlg must be called again. Entering hands the stage, tower and floor over
 * in static fields of NStartInfiGameDlg before the ready dialog is pushed. NTowerRewardInfoDlg
 * separately shows a floor's reward.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>One floor of a tower: its foes, its reward, the tower deck, and the way in when it is the floor to play.</summary>
public partial class NAngelTowerInfoDlg : NGuiBase
{
    public bool m_IsAngelTower;
    /// <summary>
    /// Counts from 0, while the title shows it plus one: floor 0 reads as 1.
    /// </summary>
    public int m_Floor;

    public required Label m_TxTowerName;
    public required NStageMonsterFrame m_MonsterFrame;
    public required NInfiniteRewardBlock m_RewardBlock;
    public required Button m_EnterButton;
    public required Template m_GameReadyDlg;
    public required Template m_objIcon;

    /// <summary>A place for each slot of the deck.</summary>
    public Node[] m_wgtIcon = [];

    public readonly List<NUpdateCardInstInfo> m_CardInfo = [];

    public static NAngelTowerInfoDlg? sm_Instance => Current<NAngelTowerInfoDlg>.Instance;

    /// <summary>
    /// Looked up anew on each read, by adding the floor to the stage index of the tower's pattern:
    /// a pattern at 500 and floor 3 give stage 503.
    /// </summary>
    private NStageData? Stage =>
        NDataManager.sm_Instance?.FindStageData((NInfiniteSelectManager.sm_Instance?.GetPatternStageIndex(m_IsAngelTower) ?? 0) + m_Floor);

    public void UpdateTowerInfoDlg()
    {
        var stage = Stage;
        m_TxTowerName.Text = NUtil.Localize(m_IsAngelTower ? "Fomat_Infi_AngelTower_Floor" : "Fomat_Infi_DragonTower_Floor", m_Floor + 1);
        m_MonsterFrame.Show(stage);
        var depth = NUserInstance.sm_Instance?.GetStageDepth(m_IsAngelTower ? NStageDepth.Infinity : NStageDepth.Dragon) ?? 0;
        // The depth is also the number of the one floor that can be entered. At depth 5 the button
        // works for floor 5 alone, and the reward block below gets true for floors 0 to 4.
        m_EnterButton.Enabled = m_Floor == depth;
        m_RewardBlock.SetStageData(stage, m_Floor < depth);
        UpdateCardInfo();
    }

    /// <summary>The deck of the tower that the store looks at.</summary>
    public void UpdateCardInfo()
    {
        if (NCardTroopInven.sm_Instance?.m_TroopDic is not { } troops)
            return;
        // The store's choice of tower decides here, not m_IsAngelTower. Without a store the deck
        // is Troop_Tower.
        var troop = NInfiniteInven.sm_Instance is { IsAngelTower: false } ? TroopType.Troop_Dragon : TroopType.Troop_Tower;
        foreach (var (slot, card) in m_CardInfo.Index())
        {
            // Deck slots count from 1 and the cards from 0, hence the added one.
            if (troops.FindCardInst(troop, NTroopsNo.TroopsNo_1, slot + 1) is not { } hero)
                continue;
            card.Card_Inst = hero;
            card.Node.Active = true;
        }
    }

    public virtual void OnClick_EnterTower()
    {
        // Checked before the static fields are written, so a closed floor leaves an earlier choice
        // untouched.
        if (NSceneInfiniteSelectRootGui.IsClosed(m_IsAngelTower, m_Floor))
        {
            NOkMessageBox.Notify("Message_Plase_To_Update");
            return;
        }
        (NStartInfiGameDlg.sm_TryStageData, NStartInfiGameDlg.sm_IsAngelTower, NStartInfiGameDlg.sm_Floor) = (
            Stage,
            m_IsAngelTower,
            m_Floor
        );
        NInfiniteSelectManager.sm_Instance?.PushDialog(m_GameReadyDlg);
    }

    public void OnClick_ChangeTowerDeck() => NInfiniteSelectManager.sm_Instance?.ChangeTowerDeck();

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var place in m_wgtIcon)
        {
            if (AddChild(place, m_objIcon).Get<NUpdateCardInstInfo>() is not { } card)
                continue;
            card.Node.Active = false;
            m_CardInfo.Add(card);
        }
        // Comes after the loop, because UpdateCardInfo walks m_CardInfo and would have no card to
        // fill before it.
        UpdateTowerInfoDlg();
    }
}

/// <summary>What one tower floor pays.</summary>
public partial class NTowerRewardInfoDlg : NGuiBase
{
    public required Label m_Caption;
    public required NInfiniteRewardBlock m_Reward;
    public int m_Floor;
    public NStageData? m_StageData;
    /// <summary>
    /// Raised by SetData and lowered by UpdateGui. It lets OnFrame call UpdateGui on every frame,
    /// yet redraw only after new data.
    /// </summary>
    public bool m_NeedUpdate;

    public void SetData(int floor, NStageData? stage) => (m_Floor, m_StageData, m_NeedUpdate) = (floor, stage, true);

    public void UpdateGui(bool force)
    {
        if (!force && !m_NeedUpdate)
            return;
        m_NeedUpdate = false;
        m_Caption.Text = NUtil.Localize("Fomat_Infi_Floor", m_Floor + 1);
        m_Reward.SetStageData(m_StageData, false);
    }

    protected override void OnStart()
    {
        // The first draw happens here only if SetData was called before; otherwise the first frame
        // after SetData does it.
        base.OnStart();
        UpdateGui(false);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateGui(false);
    }
}
