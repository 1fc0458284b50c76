namespace Quilbrook.Battle;

// Buffs that work on their wearer's items: they raise or lower their strength, melt them or break them off.
public partial class NRealTurnBuffInstance
{
    /// <summary>Aida's ultimate lowers the random amplification of every item of its wearer by its percent while it lasts.</summary>
    internal static class AidaUlt
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) =>
            {
                buff.AmplifyItems(-1);
                buff.WearActEffect();
                buff.Label(stance);
            },
            End = static buff => buff.AmplifyItems(+1),
        };
    }

    /// <summary>The blast furnace, as it ends, melts one of its wearer's items, which loses its buffs.</summary>
    internal static class BlastFurnace
    {
        internal static readonly BuffRule Rule = new() { End = static buff => buff.MeltAnItem() };
    }

    /// <summary>The destruction of equipment breaks off one of its wearer's ordinary items at every period, and ends when there is none.</summary>
    internal static class DestroyEquip
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
                (buff.m_BuffPhase, buff.m_ProcTimeSec, buff.m_ForceDelete) = (2, buff.GetBuffTime(), buff.Owner.WornItems is []),
            Tick = static buff =>
            {
                if (buff.m_BuffPhase == 2 && buff.Every(buff.Duration))
                    buff.BreakAnItem();
            },
        };
    }

    /// <summary>One of the owner's items loses its buffs.</summary>
    private void MeltAnItem()
    {
        if (AnyOf(Owner.WornItems) is not { } item)
            return;
        foreach (var buff in m_Ability.m_BuffInstList)
            buff.m_ForceDelete |= buff.m_ByItemInst?.ItemIndex == item.ItemIndex;
        Label(Harm, prefix: PrefixOf(item));
        ActEffect(Owner);
    }

    private void BreakAnItem()
    {
        if (Owner.WornItems.Find(IsOrdinary) is not { } item)
        {
            Expire();
            return;
        }
        Owner.m_CardInstance?.UnEquip(item);
        m_Ability.UnEquipBuff(item);
        Label(Harm, prefix: PrefixOf(item));
        ActEffect(Owner);
    }
}
