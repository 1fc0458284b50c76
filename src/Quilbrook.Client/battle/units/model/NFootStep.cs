using Quilbrook.App;

namespace Quilbrook.Battle;

/// <summary>Kicks up dust at about every other step of a model's run.</summary>
public sealed class NFootStep : Component
{
    public Node?[] m_TransFoots = new Node?[2];

    /// <summary>Called by name from the run clip's events.</summary>
    public void PlayFootEvent(int index)
    {
        if (!NUtil.TestChance(0.5f) && m_TransFoots.ElementAtOrDefault(index).Live is { } foot)
            NGameManager.sm_GameManager?.GetFootEffRand()?.Instantiate(BattleEffects.Root).Position = foot.Position;
    }
}
