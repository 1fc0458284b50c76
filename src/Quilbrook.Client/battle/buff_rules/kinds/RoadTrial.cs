namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance
{
    /// <summary>The road trial's handicap on the enemy takes a share, by the trial's level, off the hits it deals and adds it to those it takes.</summary>
    internal static class RoadTrial_Enemy
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) => hit.Subtract(buff.TrialShare(hit)),
            BeforeTaking = static (buff, ref hit) => hit.Add(buff.TrialShare(hit)),
        };
    }

    /// <summary>The road trial's help to the team adds a share, by the trial's level, to the hits it deals and takes it off those it takes.</summary>
    internal static class RoadTrial_Team
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) => hit.Add(buff.TrialShare(hit)),
            BeforeTaking = static (buff, ref hit) => hit.Subtract(buff.TrialShare(hit)),
        };
    }

    /// <summary>The road trial's handicap: 99 percent at the stored level 1, falling to none at level 10.</summary>
    private Damage TrialShare(in Hit hit) => PercentOfHarm(Maths.Clamp((m_BuffValue - 1) / -9 * 99 + 99, 0, 99), hit);
}
