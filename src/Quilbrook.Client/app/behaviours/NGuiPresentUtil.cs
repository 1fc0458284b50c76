/*
 * Starts alpha and position tweens and spawns GUI templates, each picked by its index from one of
 * three lists. The Enable methods look a tween up and pass it to Play, and the IsEnd methods read
 * the same lists. An index outside a list, or an empty slot in it, does nothing.
 */
namespace Quilbrook.App;

/// <summary>Lets the events of a presentation start tweens and spawn GUI by their place in a list.</summary>
public partial class NGuiPresentUtil : Component
{
    public TweenAlpha?[] m_GuiAlphaList = [];
    public TweenPosition?[] m_GuiPosList = [];
    public Template?[] m_SpawnGuiPrefabList = [];

    /// <summary>Spawn under this node instead of beside it.</summary>
    public bool m_ChildSpawnGui;

    public void EnableTweenAlpha(int idx, float duration, float delay, float from, float to) =>
        Play(m_GuiAlphaList.ElementAtOrDefault(idx), duration, delay, from, to);

    public void EnableTweenPosition(int idx, float duration, float delay, Vector3 from, Vector3 to) =>
        Play(m_GuiPosList.ElementAtOrDefault(idx), duration, delay, from, to);

    /// <summary>
    /// Ended means disabled, so a disabled tween that was never started reads as ended too. A
    /// missing tween gives false.
    /// </summary>
    public bool IsEndTweenAlpha(int idx) => m_GuiAlphaList.ElementAtOrDefault(idx) is { Enabled: false };

    public bool IsEndTweenPosition(int idx) => m_GuiPosList.ElementAtOrDefault(idx) is { Enabled: false };

    public void SpawnGuiPrefab(int idx)
    {
        if (m_SpawnGuiPrefabList.ElementAtOrDefault(idx) is { } template)
            NGuiBase.AddChild(m_ChildSpawnGui ? Node : Node.Parent, template);
    }

    public void SpawnGuiPrefab_0() => SpawnGuiPrefab(0);

    public void SpawnGuiPrefab_1() => SpawnGuiPrefab(1);

    public void SpawnGuiPrefab_2() => SpawnGuiPrefab(2);

    public void OnNotify_Close() => Node.Destroy();

    private static void Play<T>(Tween<T>? tween, float duration, float delay, T from, T to)
    {
        if (tween is null)
            return;
        (tween.Duration, tween.Delay) = (duration, delay);
        // This call takes only the two end values, so the timing has to be on the tween before it.
        tween.Play(from, to);
    }
}
