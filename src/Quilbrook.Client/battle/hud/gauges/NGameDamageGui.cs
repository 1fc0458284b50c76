using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>The number over a unit that was hit or healed, with the attacker's element when that has the upper hand.</summary>
public partial class NGameDamageGui : NGuiAttachment
{
    public required Label m_TxDamage;
    public required Sprite m_spAttr;

    /// <summary>0 or less is a heal. Further hits may add to it while it shows.</summary>
    public int m_Damage;
    public NVitalDealType m_VitalDealType;
    public NAttribute m_Attr;
    public bool m_Synastry;

    /// <summary>How far to either side a number may start, so that those of one unit can be told apart.</summary>
    public float m_Scatter;

    private int? shown;

    /// <summary>Real seconds since the number appeared. Unlike the wait before it drifts, it goes on counting.</summary>
    public float Age { get; private set; }

    public ref int Damage => ref m_Damage;
    public ref NVitalDealType VitalDealType => ref m_VitalDealType;
    public ref NAttribute Attr => ref m_Attr;
    public ref bool Synastry => ref m_Synastry;

    protected override void OnStart()
    {
        m_Offset += new Vector3(Dice.Shared.Signed * m_Scatter, m_AttachObj.Live?.Get<NPlayer>()?.GetHitHeight() ?? 0, 0);
        base.OnStart();
    }

    protected override void OnLateFrame()
    {
        Age += Clock.RealDelta;
        base.OnLateFrame();
        if (shown == m_Damage)
            return;
        shown = m_Damage;
        m_TxDamage.Text = m_Damage >= 1 ? m_Damage.ToString() : $"+{-(long)m_Damage}";
        m_spAttr.Node.Active = m_Synastry;
        // The element's name as a text: formatting the enumeration compiled its formatter in the frame of a battle's first hit.
        m_spAttr.SpriteName = $"elemental_{m_Attr.ToString()}";
    }
}
