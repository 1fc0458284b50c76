/*
 * Plays the one-time unlock effect on a slot. InitItemUnLockGui must run before the node is
 * enabled, since enabling starts the routine that shows the lock, clears the hero's flag, waits,
 * gives the notice and destroys the node.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>A lock over a ring or necklace slot that has just opened: it shows for a moment, goes, and the player is told.</summary>
public partial class nItemUnLockGui : Component
{
    public Node? m_objLock;
    public float m_fEffectTime = 1;

    private NCardInstance? m_selectCardInst;
    private string m_strMessage = "";
    private NItemType m_itemType;

    public void InitItemUnLockGui(NCardInstance? hero, NItemType type)
    {
        (m_selectCardInst, m_itemType) = (hero, type);
        var key = type switch
        {
            NItemType.Necklace => "Label_Hero_Equ_NecOpen",
            NItemType.Ring => "Label_Hero_Equ_RingOpen",
            _ => null,
        };
        // Stays empty without a hero or for another kind of gear, and then no notice is opened.
        m_strMessage = hero is not null && key is not null ? NUtil.Localize(key, hero.GetCardName()) : "";
    }

    protected override void OnEnable() => StartRoutine(FadeLockIconCo());

    /// <summary>
    /// Hiding the panel midway removes the effect for good; it does not resume when the panel is
    /// shown again.
    /// </summary>
    protected override void OnDisable() => Node.Destroy();

    public IEnumerator FadeLockIconCo()
    {
        m_objLock?.Active = true;
        if (m_itemType == NItemType.Necklace)
            m_selectCardInst?.IsNecklaceUnLockEffect = false;
        else if (m_itemType == NItemType.Ring)
            m_selectCardInst?.IsRingUnLockEffect = false;
        yield return Wait.Seconds(m_fEffectTime);
        m_objLock?.Active = false;
        if (m_strMessage != "")
            NNotice.OpenNotice(m_strMessage);
        Node.Destroy();
    }
}
