using Quilbrook.Data;

namespace Quilbrook.Battle;

// How a dormant carrier answers the hits that its unit deals: which hits it watches, and when it fires at the unit hit. The
// test that uses something up (a count, the cool, the giving skill) is made last, and only for the hits that it watches.
public partial class NRealTurnBuffInstance
{
    private delegate bool Readiness(NRealTurnBuffInstance buff);

    // A method, not a field: the rules are fields of other files, which may be set before a field of this one.
    private static bool Always(NRealTurnBuffInstance buff) => true;

    /// <summary>Every nth damaging base attack, to the unit hit; with <paramref name="onOthers"/>, only a hit on another unit counts.</summary>
    private static BuffRule.AfterDealingPhase EveryBaseHit(int nth, BuffRule.UnitPhase does, bool onOthers = false) =>
        OnDealt(NSkillType.Base, buff => buff.CountsTo(nth), does, onOthers);

    /// <summary>As <see cref="EveryBaseHit"/>, but counting only once the cool has run, which starts again with each firing.</summary>
    private static BuffRule.AfterDealingPhase EveryBaseHitOnceCooled(int nth, BuffRule.UnitPhase does, bool onOthers = false) =>
        OnDealt(NSkillType.Base, buff => buff.CountsAfterCoolTo(nth), does, onOthers);

    /// <summary>As <see cref="EveryBaseHit"/>, but counting only while the giving skill is ready, which it then uses.</summary>
    private static BuffRule.AfterDealingPhase EveryBaseHitWhileReady(int nth, BuffRule.UnitPhase does) =>
        OnDealt(NSkillType.Base, buff => buff.CastsOnHit(nth), does, onOthers: false);

    /// <summary>As <see cref="EveryBaseHit"/>, but every damaging base attack while the giving skill is ready, which it then uses.</summary>
    private static BuffRule.AfterDealingPhase BaseHitWhileReady(BuffRule.UnitPhase does) =>
        OnDealt(NSkillType.Base, static buff => buff.Casts(), does, onOthers: false);

    /// <summary>Every damaging base attack, to the unit hit; with <paramref name="onOthers"/>, only a hit on another unit.</summary>
    private static BuffRule.AfterDealingPhase OnBaseHit(BuffRule.UnitPhase does, bool onOthers = false) =>
        OnDealt(NSkillType.Base, Always, does, onOthers);

    /// <summary>Every damaging hit of a cast skill, to the unit hit.</summary>
    private static BuffRule.AfterDealingPhase OnCastHit(BuffRule.UnitPhase does) => OnDealt(NSkillType.Use, Always, does, onOthers: false);

    /// <summary>A damaging hit of a cast skill once the cool has run, which starts again with it.</summary>
    private static BuffRule.AfterDealingPhase CastHitOnceCooled(BuffRule.UnitPhase does) =>
        OnDealt(NSkillType.Use, static buff => buff.SpendsCool(), does, onOthers: false);

    /// <summary>A damaging hit of the given skills, on another unit only with <paramref name="onOthers"/>, when the carrier fires.</summary>
    private static BuffRule.AfterDealingPhase OnDealt(NSkillType skills, Readiness fires, BuffRule.UnitPhase does, bool onOthers) =>
        (buff, in hit, target) =>
        {
            if (!buff.Active && hit.Damages && hit.Row?.m_SkillType == skills && (!onOthers || target != buff.Owner) && fires(buff))
                does(buff, target);
        };
}
