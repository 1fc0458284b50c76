namespace Quilbrook.Modes;

/// <summary>Shows the difficulty of the story's map.</summary>
public partial class NStoryDifficulty : NGuiBase
{
    /// <summary>One of each for every difficulty, in order.</summary>
    public Toggle[] m_TgList = [];
    public Node[] m_DifficultyEffect = [];

    public static NStoryDifficulty? sm_Instance => Current<NStoryDifficulty>.Instance;

    public void UpdateStoryDifficulty()
    {
        var chosen = (int)(NUserInstance.sm_Instance?.LastStoryLevelOfDifficulty ?? 0);
        foreach (var (index, (toggle, effect)) in m_TgList.Zip(m_DifficultyEffect).Index())
            toggle.Value = effect.Active = index == chosen;
    }

    /// <summary>The stored difficulty stays, whichever is picked.</summary>
    public void OnClick_SelectDifficulty(int difficulty)
    {
        UpdateStoryDifficulty();
        OnClick_Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateStoryDifficulty();
    }
}
