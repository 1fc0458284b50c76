/*
 * Fills in the last slot of a chapter's map from the page shown and the player's next stage.
 * UpdateStageCrystalSlot places the slot, switches on either the boss or the dungeon, and hands
 * over to ShowBoss or ShowDungeon. A closed boss is greyed by swapping shaders, and
 * m_BackUpShaderList holds the earlier ones for RecoverBossShader.
 */
using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>A chapter's last slot: its boss on Easy and Normal, and its crystal dungeon on Epic. It is opened through its widget.</summary>
public partial class NStageCrystalSlot : MapSlot
{
    /// <summary>A part of the boss, and its shader before it was greyed.</summary>
    public sealed record NMtrlShaderInfo(Renderer m_BackUpObj, Shader m_BackUpShader);

    /// <summary>The points of the line that shows the dungeon's charge.</summary>
    public Node[] m_ChargePointList = [];
    public required Bolt m_ThunderLine;
    public required Node m_BossRoot;
    public required Node m_CrystalRoot;

    /// <summary>The dungeon's gate, open and closed.</summary>
    public required Node m_Open;
    public required Node m_Close;

    private readonly List<NMtrlShaderInfo> m_BackUpShaderList = [];

    public void UpdateStageCrystalSlot(MapPage page, int slotIdx, NextStage next)
    {
        Place(page.Chapter, slotIdx);
        (m_BossRoot.Active, m_CrystalRoot.Active) = (!page.IsEpic, page.IsEpic);
        // Cleared on every update, because ShowDungeon only appends its points; on a boss page the
        // line stays empty.
        m_ThunderLine.Path.Clear();
        if (page.IsEpic)
            ShowDungeon();
        else
            ShowBoss(page.IsWorldCleared ? NStageSlotState.Open : next.StateOf(m_ChapterIndex, m_StageSlot));
    }

    public void SetBossShaderBackup()
    {
        // Filled once only, so that later calls keep the shaders recorded first.
        if (m_BackUpShaderList is [])
            m_BackUpShaderList.AddRange(
                m_BossRoot.GetAllInChildren<Renderer>().Select(part => new NMtrlShaderInfo(part, part.SharedMaterial.Shader))
            );
    }

    public void SetBossGrayShader()
    {
        SetBossShaderBackup();
        // The grey shader is looked up from the recorded one, not the current one, so greying
        // twice gives the same result. A shader without a grey counterpart stays as it is.
        foreach (var (part, shader) in m_BackUpShaderList)
            part.Material.Shader = GreyOf(shader) ?? shader;
    }

    public void RecoverBossShader() => m_BackUpShaderList.ForEach(backup => backup.m_BackUpObj.Material.Shader = backup.m_BackUpShader);

    private static Shader? GreyOf(Shader shader) =>
        NConstants.sm_Instance is not { } looks ? null
        : shader == looks.InGame_HighRimSpec ? looks.InGame_HighGrayRimSpec
        : shader == looks.InGame_HighRimSpecCut ? looks.InGame_HighGrayRimSpecCut
        : shader == looks.InGame_HighTrRimSpecShader ? looks.InGame_HighGrayTrRimSpecShader
        : null;

    private void ShowDungeon()
    {
        var charge = Maths.Clamp01(
            (NCrystalInven.sm_Instance?.GetCrystalChargePoint(m_ChapterIndex) ?? 0) / (float)AdventureCharges.FullCharge
        );
        // The charge is rounded to the nearest point, and the first point is included even at
        // zero. With five points, a charge of 0.5 gives (int)(0.5 * 4 + 0.5) + 1 = 3 points, and a
        // full one gives 5.
        m_ThunderLine.Path.AddRange(m_ChargePointList.Take((int)(charge * (m_ChargePointList.Length - 1) + 0.5f) + 1));
        m_Open.Active = NCrystalInven.sm_Instance?.GetEnterEnableCrystal(m_ChapterIndex) == true;
        m_Close.Active = !m_Open.Active;
    }

    private void ShowBoss(NStageSlotState state)
    {
        m_StageSlotState = state;
        if (state == NStageSlotState.Close)
            SetBossGrayShader();
        else
            RecoverBossShader();
        if (state == NStageSlotState.Try)
            NSceneAdventureRootGui.sm_Instance?.MarkNextStage(this);
    }
}
