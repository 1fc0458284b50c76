using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.SkillDefine;
using static Quilbrook.Data.NSKillInstType;
using static Quilbrook.Net.WebResultCode;
using Extraction = Quilbrook.Data.NConstantsCS.SkillExtraction;

namespace Quilbrook.Realm;

/// <summary>
/// A hero's own skills: raised a level for stones of its element and rubies, or set back to their first level for the stones
/// that raised them.
/// </summary>
public static class SkillEnhanceHandlers
{
    /// <summary>
    /// Raises one of the hero's skills a level. The skill of the devil crystal that the hero wears is named with that crystal,
    /// costs the devil price and carries its level on the crystal too.
    /// </summary>
    public static SkillEnhance.Response Enhance(Player player, SkillEnhance.Request request)
    {
        var record = player.Heroes.Get(request.base_card_seq, ERROR_SKILL_ENHANCE_NOT_EXISTS_BASE_CARD);
        var row = HeroRoster.RowOf(record);
        var crystal = request.devil_item_seq == 0 ? null : WornCrystal(player, record, request.devil_item_seq);
        var (slot, skill, level) = crystal is null ? OwnSkill(record, row, request.base_skill_index) : CrystalSkill(record, crystal);
        Require(skill.m_SkillIndex == request.base_skill_index, ERROR_SKILL_ENHANCE_CHECK_SKILL);
        Require(skill.m_TargetingType != NTargetingType.None, ERROR_SKILL_ENHANCE_SKILL_XML_DATA);
        Require(level < MAX_SKILL_LEVEL, ERROR_SKILL_ENHANCE_SKILL_LEVEL);
        Require(HeroRoster.LevelOf(record) >= SkillEnhanceCosts.NeededHeroLevel(level), ERROR_SKILL_ENHANCE_CARD_LEVEL);

        var (stones, rubies) = SkillEnhanceCosts.Of(slot, level, crystal is null ? 0 : ItemBag.RowOf(crystal).m_ItemGrade);
        var stone = Tables.GetAttributeToItemType(row.m_Attribute);
        player.Items.Spend(request.use_material, stones, item => item.m_ItemType == stone);
        var wallet = player.Wallet;
        var ruby = wallet.Pay(WealthType.Ruby, rubies);
        record.AddNetSkillInfo(new() { card_seq = record.card_seq, skill_index = request.base_skill_index });
        record.SetSkillLevel(request.base_skill_index, (byte)(level + 1));
        crystal?.item_amp_point = (uint)(level + 1);
        return new()
        {
            after_gold = wallet[WealthType.Gold],
            after_ruby = ruby,
            after_skill_level = (uint)(level + 1),
            devil_item_seq = crystal?.item_seq ?? 0,
        };
    }

    /// <summary>
    /// Sets the hero's extractable skills back to their first level and returns every stone they cost, for an extraction
    /// ticket or the rubies. A crystal the request names must be the one the hero wears; its skill keeps its level.
    /// </summary>
    public static SkillExtraction.Response Extract(Player player, SkillExtraction.Request request)
    {
        var record = player.Heroes.Get(request.base_card_seq, ERROR_SKILL_ENHANCE_NOT_EXISTS_BASE_CARD);
        var row = HeroRoster.RowOf(record);
        var hero = new NCardInstance(NCardInfo.ConverToNCardInfo(record));
        if (request.devil_item_seq != 0)
            Require(
                player.Items.WornBy(record).Exists(item => item.item_seq == request.devil_item_seq),
                ERROR_SKILL_EXTRACTION_NOT_EXISTS_DEVIL_ITEM
            );
        var stones = SkillEnhanceCosts.StonesSpent(hero);
        Require(stones > 0, ERROR_SKILL_EXTRACTION_NOT_EXISTS_SKILL_INFO);

        var wallet = player.Wallet;
        if (request.use_ruby_flag)
        {
            Require(request.use_material is [], ERROR_WRONG_MATERIAL_INFO);
            wallet.Pay(WealthType.Ruby, Extraction.NEED_RUBY_PRICE);
        }
        else
            player.Items.Spend(request.use_material, Extraction.NEED_TICKET_MIN, item => item.m_ItemType == NItemType.Skill100Extract);
        foreach (var slot in NConstants.ExtractionTypes)
            if (hero.GetSkillInst(slot)?.m_SkillData is { } skill)
                record.SetSkillLevel((uint)skill.m_SkillIndex, 1);
        var stone = Require(Tables.FindItemDataByType(Tables.GetAttributeToItemType(row.m_Attribute)), ERROR_SKILL_EXTRACTION_MAT_XML_DATA);
        player.Items.RequireRoom();
        return new()
        {
            package = player.Grant(new Prize(NRewardReposit.ItemInven, stone.m_ItemIndex, stones)),
            after_ruby = wallet[WealthType.Ruby],
        };
    }

    private static (NSKillInstType Slot, NSkillData Skill, int Level) OwnSkill(NetCardInfo record, NCardData row, uint index)
    {
        var hero = new NCardInstance(NCardInfo.ConverToNCardInfo(record));
        var skill = Require(hero.GetSkillInst((int)index), ERROR_SKILL_ENHANCE_CHECK_SKILL);
        var slot = skill.m_SkillType;
        // The worn crystal's skill is named with its crystal; a successor's crystal skill is not raised here.
        Require(slot is not (Skill_Devil or Skill_Devil_Successor), ERROR_SKILL_ENHANCE_CHECK_SKILL);
        Require(slot != Skill_Ultimate || row.m_InitGrade >= MIN_CARD_GRADE, ERROR_SKILL_ENHANCE_CHECK_SKILL);
        Require(slot != Skill_Successor || hero.IsSuccessor, ERROR_SKILL_ENHANCE_CHECK_SKILL);
        return (slot, Require(skill.m_SkillData, ERROR_SKILL_ENHANCE_SKILL_XML_DATA), skill.SkillLevel);
    }

    private static (NSKillInstType Slot, NSkillData Skill, int Level) CrystalSkill(NetCardInfo record, NetItemInfo crystal)
    {
        var skill = Require(ItemBag.RowOf(crystal).m_SkillData, ERROR_SKILL_ENHANCE_SKILL_XML_DATA);
        var level = record.GetNetSkillInfo((uint)skill.m_SkillIndex)?.skill_level ?? 1;
        return (Skill_Devil, skill, Math.Max((int)level, 1));
    }

    /// <summary>The devil crystal that the hero wears, which must be the one the request names.</summary>
    private static NetItemInfo WornCrystal(Player player, NetCardInfo record, ulong named)
    {
        var crystal = Require(player.Items.WornBy(record).Find(item => ItemBag.RowOf(item).IsDevilCrystal), ERROR_ITEM_DEVIL_EMPTY);
        Require(crystal.item_seq == named, ERROR_SKILL_EXTRACTION_NOT_EXISTS_DEVIL_ITEM);
        return crystal;
    }
}
