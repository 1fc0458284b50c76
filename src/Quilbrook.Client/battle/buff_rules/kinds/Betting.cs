namespace Quilbrook.Battle;

// A game of cards between the caster and its opponents, settled in damage when the hands are decided.
public partial class NRealTurnBuffInstance
{
    /// <summary>The betting deals a hand to each of the caster's opponents; as it ends, each loser takes the skill's damage, and the caster a share of it for each winner.</summary>
    internal static class Betting
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.DealCards(),
            Tick = static buff =>
            {
                if (buff.m_BuffPhase == 2 && buff.AreBetsDecided)
                    buff.Expire();
            },
            End = static buff => buff.SettleBets(),
        };
    }

    private const float LongestBetSeconds = 5;

    private bool AreBetsDecided => m_ProcTimeSec >= LongestBetSeconds || m_InitEffect.Live?.Get<NBuffBakara>()?.m_WinnerList != null;

    private void DealCards()
    {
        m_BuffPhase = 2;
        var table = WearBeginEffect();
        ScaleTo(table, 1);
        if (Caster is { } caster)
            table?.Get<NBuffBakara>()?.InitBakara(caster.Opponents.Fighters, caster);
    }

    /// <summary>Each opponent that lost its hand takes the skill's damage; for each that won, the caster takes a share of it.</summary>
    private void SettleBets()
    {
        if (m_InitEffect.Live?.Get<NBuffBakara>() is not { m_WinnerList: { } winners } table || Caster is not { } caster)
            return;
        foreach (var (winner, seat) in winners.Zip(table.m_EnemyAttachList))
        {
            if (
                winner == 0
                || seat.m_AttachObj.Live?.Get<NPlayer>() is not { } opponent
                || SkillDamage(caster, opponent) is not { Total: > 0 } stake
            )
                continue;
            var (loser, by, amount) =
                winner == NBuffBakara.CasterWins ? (opponent, caster, stake.Total) : (caster, opponent, Share(stake.Total));
            ActEffect(loser, fleeting: true);
            Hurt(loser, stake.Kind, new Damage(amount, 0), by);
        }
    }
}
