/*
 * Shows one stage's name, difficulty marker and cover, and passes clicks on to the list that owns
 * the row. UpdateGui sets the stage that the later clicks use.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>One stage in a list of stages, covered while it cannot be played.</summary>
public partial class NCollectStageObjGui : Component
{
    public required Label m_StageName;

    /// <summary>A marker and its caption for each difficulty, in order.</summary>
    public Node[] m_LevelOfDifficultys = [];
    public Label[] m_lbLevelOfDifficultys = [];
    public required Node m_Cover;
    public Action<NCollectStageObjGui>? m_SelectHandler;

    public NStageData? m_StageData { get; private set; }

    public void UpdateGui(NStageData? stage)
    {
        m_StageData = stage;
        m_StageName.Text = stage?.GetStageName() ?? "";
        // IsTryStage is false for null, so a row without a stage is covered.
        m_Cover.Active = !NCollectDlg.IsTryStage(stage);

        var captions = stage?.m_GameMode == NGameMode.Event_AdvCollect ? "Combat_LevelOfDifficulty_" : "Label_Chapter_";
        // Caption keys count from 1: position 0 reads Label_Chapter_1, or
        // Combat_LevelOfDifficulty_1 for a collection stage.
        foreach (var (position, label) in m_lbLevelOfDifficultys.Index())
            label.Text = NUtil.Localize($"{captions}{position + 1}");
        // A crystal dungeon's own difficulty is its step, so it is marked Epic, the map page it
        // lies on.
        var marker = stage?.m_GameMode switch
        {
            NGameMode.Adventure or NGameMode.Event_AdvCollect => stage.m_LevelOfDifficulty,
            NGameMode.CrystalDungeon => NLevelOfDifficulty.Epic,
            _ => NLevelOfDifficulty.Easy,
        };
        NUtil.ShowOnly(m_LevelOfDifficultys, (int)marker);
    }

    public void OnClick_Select() => m_SelectHandler?.Invoke(this);

    public void OnClick_OpenDropItem() => NAdventureDropItemDlgGui.Open(m_StageData, cardView: false);
}
