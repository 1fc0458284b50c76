using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>Offers a map's difficulties, and marks the one that it shows.</summary>
public abstract class DifficultyPicker : NGuiBase
{
    /// <summary>One of each for each difficulty, in order.</summary>
    public Toggle[] m_TgList = [];
    public Node[] m_DifficultyEffect = [];

    protected void Mark(NLevelOfDifficulty current)
    {
        foreach (var (position, toggle) in m_TgList.Index())
            toggle.Value = position == (int)current;
        NUtil.ShowOnly(m_DifficultyEffect, (int)current);
    }
}
