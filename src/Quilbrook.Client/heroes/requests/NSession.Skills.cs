/*
 * Builds the coroutines that raise or reset a hero's skills and load or save skill macros. Each
 * method hands Send a packet and a callback for the reply; the two that change skills also pass
 * one that fills the request. The reply callbacks look up IHeroTargets.Now afresh and write the
 * new levels, balances and macros there. Until a reply arrives the local stores keep their old
 * values.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Net;

// Raising and resetting a hero's skills, and the troops' skill macros.
public partial class NSession
{
    /// <summary>Raises a skill of the selected hero.</summary>
    public IEnumerator Process_SkillEnhance(int skillIndex, bool isDevilCrystal, List<NetUseMaterial> materials)
    {
        // No iterator: these lines run at the call, not at the coroutine's first step. The reply
        // therefore changes this hero even if the selection has moved on by then.
        var cardGuid = m_SelectCardGuid;
        // Null when no crystal is asked for or none is found; the request then sends 0 as
        // devil_item_seq.
        var crystal = isDevilCrystal ? IHeroTargets.Now.Items.FindItemByEquipType(cardGuid, NItemType.DevilCrystal) : null;
        return Send(
            new WebPacket.SkillEnhance(),
            request =>
            {
                (request.base_card_seq, request.base_skill_index) = (NEncoder.StrToULong(cardGuid), (uint)skillIndex);
                (request.devil_item_seq, request.use_material) = (crystal?.ItemSeq ?? 0, materials);
            },
            reply =>
            {
                var targets = IHeroTargets.Now;
                var level = (int)reply.after_skill_level;
                SpendHeroMaterials(targets, materials);
                SetBalances(targets, reply.after_gold, reply.after_ruby);
                if (targets.Heroes.m_TroopDic.FindCardInst(cardGuid) is { } hero)
                {
                    // The base record and the skill instance each hold the level, so both are
                    // written to keep them equal.
                    hero.BaseInfo.SetSkillLevel((uint)skillIndex, level);
                    hero.GetSkillInst(skillIndex)?.SkillLevel = level;
                }
                if (isDevilCrystal)
                    targets.Items.FindItemByEquipSeq(cardGuid, reply.devil_item_seq)?.SetAmplifyPoint(reply.after_skill_level);
                if (targets.SkillEnhance?.ShowEnhancedLevel(level) is { } skillName)
                    targets.NoticeText($"{skillName} {NUtil.Localize("Skill_Enhance_Success")}");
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
                var targets = IHeroTargets.Now;
                foreach (var slot in NConstants.ExtractionTypes)
                    targets.Heroes.m_TroopDic.FindCardInst(cardGuid)?.SetSkillLevel(slot, 1);
                SpendHeroMaterials(targets, tickets);
                // A null or empty package opens no reward dialog.
                if (reply.package is [_, ..] stones)
                {
                    var (title, message) = (
                        NUtil.Localize("SkillStone_Extraction_Complete"),
                        NUtil.Localize("SkillStone_Extraction_Result")
                    );
                    ReceiveRewards(targets, stones, dialog => dialog.UpdateMessage(title, message));
                }
                SetBalances(targets, ruby: reply.after_ruby);
                // The screens are redrawn only after the levels, materials and ruby balance have
                // been updated, so that they show the outcome.
                targets.Bag?.UpdateItemInven();
                targets.DetailMenu?.UpdateSkillInven();
                targets.DetailMenu?.UpdateSkillExtra();
                targets.SkillEnhance?.RefreshSkillInfo();
            }
        );

    public IEnumerator Process_SkillMacroInfo() =>
        Send(new WebPacket.SkillMacroInfo(), reply => IHeroTargets.Now.User.LoadSkillMacro(reply.skillmacro_info_list));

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
                // The reply's body is not read: the copy that was sent replaces the stored macro.
                // Clearing first avoids appending to the old entries, and if nothing is stored for
                // this troop, nothing is written.
                var stored = IHeroTargets.Now.User.GetSkillMacro(troopType, troopsNo);
                stored?.Clear();
                stored?.AddRange(sent);
            }
        );
    }
}
