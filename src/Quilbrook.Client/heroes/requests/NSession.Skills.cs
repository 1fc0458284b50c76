using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.User;

namespace Quilbrook.Net;

// Raising and resetting a hero's skills, and the troops' skill macros.
public partial class NSession
{
    /// <summary>Raises a skill of the selected hero.</summary>
    public IEnumerator Process_SkillEnhance(int skillIndex, bool isDevilCrystal, List<NetUseMaterial> materials)
    {
        var cardGuid = m_SelectCardGuid;
        var crystal = isDevilCrystal ? NItemInven.sm_Instance?.FindItemByEquipType(cardGuid, NItemType.DevilCrystal) : null;
        return Send(
            new WebPacket.SkillEnhance(),
            request =>
            {
                (request.base_card_seq, request.base_skill_index) = (NEncoder.StrToULong(cardGuid), (uint)skillIndex);
                (request.devil_item_seq, request.use_material) = (crystal?.ItemSeq ?? 0, materials);
            },
            reply =>
            {
                var level = (int)reply.after_skill_level;
                SpendHeroMaterials(materials);
                SetBalances(reply.after_gold, reply.after_ruby);
                if (OwnedHeroes?.FindCardInst(cardGuid) is { } hero)
                {
                    hero.BaseInfo.SetSkillLevel((uint)skillIndex, level);
                    hero.GetSkillInst(skillIndex)?.SkillLevel = level;
                }
                if (isDevilCrystal)
                    NItemInven.sm_Instance?.FindItemByEquipSeq(cardGuid, reply.devil_item_seq)?.SetAmplifyPoint(reply.after_skill_level);
                ShowEnhancedSkill(level);
            }
        );
    }

    /// <summary>Sets a hero's skills back to level 1 and returns their stones.</summary>
    public IEnumerator Process_SkillExtraction(string cardGuid, List<NetUseMaterial>? tickets, ulong devilItemSeq, bool useRuby) =>
        Send(
            new WebPacket.SkillExtraction(),
            request =>
            {
                (request.base_card_seq, request.devil_item_seq) = (NEncoder.StrToULong(cardGuid), devilItemSeq);
                (request.use_ruby_flag, request.use_material) = (useRuby, [.. tickets ?? []]);
            },
            reply =>
            {
                foreach (var slot in NConstants.ExtractionTypes)
                    OwnedHeroes?.FindCardInst(cardGuid)?.SetSkillLevel(slot, 1);
                SpendHeroMaterials(tickets);
                if (reply.package is [_, ..] stones)
                {
                    var (title, message) = (
                        NUtil.Localize("SkillStone_Extraction_Complete"),
                        NUtil.Localize("SkillStone_Extraction_Result")
                    );
                    ReceiveRewards(stones, dialog => dialog.UpdateMessage(title, message));
                }
                SetBalances(ruby: reply.after_ruby);
                NPanelItemInvenGui.sm_Instance?.UpdateItemInven();
                NHeroDetailMenuGui.sm_Instance?.m_SkillInvenGui?.UpdateSkillInvenGui();
                NHeroDetailMenuGui.sm_Instance?.UpdateSkillExtra();
                NSceneSkillEnhanceRootGui.sm_Instance?.RefreshSkillInfo();
            }
        );

    public IEnumerator Process_SkillMacroInfo() =>
        Send(new WebPacket.SkillMacroInfo(), reply => NUserInstance.sm_Instance?.LoadSkillMacro(reply.skillmacro_info_list));

    public IEnumerator Process_SkillMacroSave(TroopType troopType, NTroopsNo troopsNo, List<NetSkillMacroInfo> macro)
    {
        // The caller may hand over the very list that the answer refills.
        List<NetSkillMacroInfo> sent = [.. macro];
        return Send(
            new WebPacket.SkillMacroSave
            {
                SendPacket =
                {
                    troopType = troopType,
                    troopsNo = troopsNo,
                    skillmacro_info_list = sent,
                },
            },
            _ =>
            {
                var stored = NUserInstance.sm_Instance?.GetSkillMacro(troopType, troopsNo);
                stored?.Clear();
                stored?.AddRange(sent);
            }
        );
    }

    private static void ShowEnhancedSkill(int level)
    {
        if (NSceneSkillEnhanceRootGui.sm_Instance is not { m_SelectSkill: { SkillInst: { } skill } entry } screen)
            return;
        skill.SkillLevel = level;
        entry.SkillInst = skill;
        screen.UpdateSkillDesc();
        NNotice.OpenNotice($"{skill.m_SkillData?.GetSkillName()} {NUtil.Localize("Skill_Enhance_Success")}");
    }
}
