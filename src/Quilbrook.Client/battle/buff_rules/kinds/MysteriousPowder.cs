namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance
{
    /// <summary>The mysterious powder is a carrier whose skill raises the level of the ally most in need while it lasts.</summary>
    internal static class MysteriousPowder
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(static (buff, _) => buff.ShowRaisedLevel()),
            Tick = static buff =>
            {
                if (!buff.Active && BattleStatus.IsFighting && buff.IsSkillReady)
                    buff.CastOn(buff.NeediestAlly());
            },
            Level = BuffKinds.LevelWith,
            End = static buff =>
            {
                if (!buff.Active)
                    return;
                buff.Expire();
                buff.Owner.Gauge?.UpdateLevel(0);
            },
        };
    }

    private void ShowRaisedLevel()
    {
        WearActEffect(Owner);
        Owner.Gauge?.UpdateLevel(Owner.GetTotalLevel() + m_Ability.OnBuffNotify_AddLevel() + WholeValue);
        ItemLabel(Benefit, 1);
    }
}
