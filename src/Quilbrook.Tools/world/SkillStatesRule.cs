/*
 * Checks hero rows against hero models, so that a skill number in the data leads to the right
 * timeline. Check reads the baked tables, finds each hero's model and hands its non-passive skills
 * to FaultOf, which follows the model's controller from transition to state to timeline and
 * answers with a fault or null.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tools;

/// <summary>Every skill that a hero can cast has a state on its model whose timeline performs that very skill.</summary>
internal sealed class SkillStatesRule : ContentRule
{
    public override void Check(Faults faults)
    {
        if (BakedTables.Read() is not { } data)
            return;
        foreach (var hero in data.DATA_CARD_MAP.Values)
        {
            if (AssetLibrary.Find<Template>(hero.GetModelPath()) is not { Source: { } source } model)
                continue;
            // Empty slots are dropped below by OfType, which passes over nulls.
            NSkillData?[] skills = [.. hero.m_BaseSkillDatas, .. hero.m_ActiveSkillDatas, hero.m_UltimateSkillData];
            foreach (var skill in skills.OfType<NSkillData>().Where(skill => skill.m_SkillType != NSkillType.Passive))
                if (FaultOf(skill, skill == hero.m_UltimateSkillData, model) is { } fault)
                    faults.Add(source, $"skill {skill.m_SkillIndex} {fault}");
        }
        data.Node.DestroyNow();
    }

    internal static string? FaultOf(NSkillData skill, bool isUltimate, Template model)
    {
        var controller = model.Root.Get<Animator>()?.Controller?.Root;
        // The text must equal the condition that ControllerWriter writes, character for character:
        // number 2 looks for "skill_Idx = 2".
        var state = controller?.GetAll<Transition>().Find(way => way.When == $"skill_Idx = {skill.m_Mecanim0}")?.To;
        var timeline = state is null ? null : controller!.FindChild(state)?.Get<NMecanimSyncBehaviour>()?.m_Cine?.Root.Get<Timeline>();
        // The first test that fails gives the answer. The missing timeline comes first because the
        // later tests read the timeline.
        return timeline is null ? $"has the number {skill.m_Mecanim0}, which no <Skill> of the model has"
            : timeline.skillIndex != skill.m_SkillIndex
                ? $"has the number {skill.m_Mecanim0}, which the model gives to skill {timeline.skillIndex}"
            : (state == "ultimate") != isUltimate ? "is an ultimate in only one of its hero row and its pattern"
            : skill.m_SelfBuffDataId > 0 && !timeline.Events.OfType<SetBuffEvent>().Any() ? "never casts its own buff without buff=\"true\""
            : (skill.m_Damage != 0 || skill.m_TarBuffDataId > 0) && !timeline.Events.OfType<SetAttackEvent>().Any()
                ? "has no hit to reach its targets"
            : null;
    }
}
