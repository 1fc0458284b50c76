using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>One buff on a unit's gauge: its picture, a fill that grows as its time runs out, and its stacks. Holding it explains it.</summary>
public sealed partial class NBuffIcon : Component, IPressHandler
{
    public required Sprite m_spBuffIcon;
    public required Sprite m_spBuffActive;
    public required Label m_txBuffStack;
    public NBuffInstance? m_BuffInst;

    private Node? m_BuffDescObj;

    public void UpdateBuffIcon(NBuffInstance? buffInst)
    {
        m_BuffInst = buffInst;
        if (buffInst == null)
        {
            Log.Info("NBuffIcon::UpdateBuffIcon::m_BuffInst is nul");
            return;
        }
        (m_spBuffIcon.Atlas, m_spBuffIcon.SpriteName) = (buffInst.GetBuffAtlas(), buffInst.GetBuffSpriteName());
        (m_spBuffActive.Node.Active, m_spBuffActive.FillAmount) = (buffInst.CurrentDuration > 0, 0);
        m_txBuffStack.Text = "";
    }

    public void OnPress(bool isPressed)
    {
        m_BuffDescObj.Live?.Destroy();
        var popup = isPressed ? BattleEffects.AddGui<NBuffDescGui>("gui/ingame/NBuffDescPreFab.prefab") : null;
        popup?.BuffInst = m_BuffInst;
        m_BuffDescObj = popup?.Node;
    }

    protected override void OnFrame()
    {
        if (m_BuffInst is not { } buff)
            return;
        if (buff.CurrentDuration is > 0 and var duration)
            m_spBuffActive.FillAmount = Maths.Clamp01(buff.m_ProcTime / duration);
        if (buff.BySkillData is not { } source)
            return;
        // A passive skill's buff is always there, so its first stack does not count.
        var stacks = source.m_SkillType == NSkillType.Passive && !buff.m_BuffActivate ? buff.m_OverlapCount : buff.Stacks;
        m_txBuffStack.Text = buff.m_OverlapCount > 0 ? stacks.ToString() : "";
    }

    // Also when the icon is put away while it is held.
    protected override void OnDisable() => OnPress(false);
}
