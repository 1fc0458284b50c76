using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// The names and numbers that float up over units, and the effects that go with them.
public partial class NRealTurnBuffInstance
{
    private const NVitalDealType Benefit = NVitalDealType.Buff;
    private const NVitalDealType Harm = NVitalDealType.DeBuff;

    private string ItemPrefix => PrefixOf(m_ByItemInst);

    internal static void ShowText(string key, NPlayer over, int value = 0, string prefix = "") =>
        OnApplyBuff(NUtil.Localize(key), over.Node, null, value, prefix);

    private static string PrefixOf(NItemInstance? item) => item == null ? "" : item.GetItemName() + "-";

    private static void ScaleTo(Node? effect, float size) => effect?.LocalScale = Vector3.One * size;

    /// <summary>Takes the owner's size and turn off an effect that places its own parts.</summary>
    private static Node? Straightened(Node? effect)
    {
        if (effect.Live is { } live)
            (live.LocalScale, live.LocalRotation) = (Vector3.One, Quaternion.Identity);
        return effect.Live;
    }

    /// <summary>Shows the buff's name over a unit, by default the owner.</summary>
    private void Label(NVitalDealType kind, int value = 0, NPlayer? over = null, string prefix = "") =>
        OnApplyBuff(this, (over ?? Owner).Node, m_BuffData, value, kind, prefix);

    /// <summary>The same, after the name of the item that gave the buff.</summary>
    private void ItemLabel(NVitalDealType kind, int value = 0, NPlayer? over = null) => Label(kind, value, over, ItemPrefix);

    /// <summary>Turns the hit aside, and shows the buff's name as the kind given.</summary>
    private void TurnAside(ref Hit hit, NVitalDealType shown)
    {
        hit.Cancel();
        Label(shown);
    }

    /// <summary>The same, after the name of the item that gave the buff.</summary>
    private void TurnAsideByItem(ref Hit hit, NVitalDealType shown)
    {
        hit.Cancel();
        ItemLabel(shown);
    }

    /// <summary>Shows both names of a buff that has two effects.</summary>
    private void BothLabels(int value, string prefix = "")
    {
        Label(Benefit, value, Owner, prefix);
        Label(Harm, value, Owner, prefix);
    }

    // The type row's three effects. A fleeting one is made to end by itself.
    private Node? BeginEffect(NPlayer? on = null, bool fleeting = false) => SpawnBuffEffect(TypeRow.m_BeginBuffPath, on?.Node, fleeting);

    private Node? ActEffect(NPlayer? on = null, bool fleeting = false) => SpawnBuffEffect(TypeRow.m_ActBuffPath, on?.Node, fleeting);

    private Node? EndEffect(NPlayer? on = null, bool fleeting = false) => SpawnBuffEffect(TypeRow.m_EndBuffPath, on?.Node, fleeting);

    // A worn effect lasts as long as the buff, which wears one at most.
    private Node? WearBeginEffect(NPlayer? on = null) => m_InitEffect = m_InitEffect.Live ?? BeginEffect(on);

    private Node? WearActEffect(NPlayer? on = null) => m_InitEffect = m_InitEffect.Live ?? ActEffect(on);

    /// <summary>Shows the act effect, unless the last one is still there.</summary>
    private void RenewActEffect(NPlayer? on = null, bool fleeting = false) => m_ActEffect = m_ActEffect.Live ?? ActEffect(on, fleeting);

    /// <summary>Makes the line of an effect the buff's own, through the given units.</summary>
    private void DrawLine(Node? effect, params ReadOnlySpan<NPlayer?> units)
    {
        m_BuffLine = Straightened(effect)?.Get<NBuffLine>();
        foreach (var unit in units)
            m_BuffLine?.AddPlayer(unit, sortDist: false);
    }
}
