namespace Quilbrook.Battle;

// The break through frees its wearer of what holds it.
public partial class NRealTurnBuffInstance
{
    /// <summary>The break through hands its wearer its activated form when it bears a debuff and its skill is ready; the activated form cleanses it for as long as it lasts.</summary>
    internal static class BreakThrough
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(static (buff, _) => buff.WearBeginEffect(buff.Owner)),
            Tick = static buff =>
            {
                if (buff.Active)
                {
                    if (!buff.Cleanses())
                        return;
                    buff.RenewActEffect(buff.Owner);
                    buff.Label(Harm);
                }
                else if (buff.WantsCleansing)
                {
                    buff.UseSkill();
                    buff.Activate();
                }
            },
        };
    }
}
