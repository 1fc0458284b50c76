using Quilbrook.Data;

namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance
{
    /// <summary>Orrin's skill shoots with every base attack of its wearer, and takes a share off each hit it takes.</summary>
    internal static class OrrinSkill2
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) =>
            {
                if (hit.Damages)
                    hit.Subtract(buff.Share(hit));
            },
            Skill = static (buff, skill) =>
            {
                if (skill.m_SkillType == NSkillType.Base)
                    buff.ShootFromOwner(null, buff.Power(buff.Caster));
            },
        };
    }
}
