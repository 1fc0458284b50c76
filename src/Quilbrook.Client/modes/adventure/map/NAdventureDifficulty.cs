namespace Quilbrook.Modes;

/// <summary>Picks the difficulty that the map shows.</summary>
public partial class NAdventureDifficulty : NGuiBase
{
    /// <summary>One of each for each difficulty, in order.</summary>
    public Toggle[] m_TgList = [];
    public Node[] m_DifficultyEffect = [];

    public void UpdateAdventureDifficulty()
    {
        var current = (int)MapPage.Saved.Difficulty;
        foreach (var (position, toggle) in m_TgList.Index())
            toggle.Value = position == current;
        NUtil.ShowOnly(m_DifficultyEffect, current);
    }

    public void OnClick_SelectDifficulty(int diff)
    {
        var picked = (NLevelOfDifficulty)diff;
        if (picked != MapPage.Saved.Difficulty)
            NUserInstance.sm_Instance?.Request_AdventureCrystalInfo(MapPage.Saved.Chapter, picked);
        NSceneAdventureRootGui.sm_Instance?.UpdateLevelOfDifficulty(picked);
        UpdateAdventureDifficulty();
        OnClick_Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateAdventureDifficulty();
    }
}
