using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Puts a hero's growth and gear where a journey needs them.</summary>
public static class GrowthOrders
{
    /// <summary>Sets the enhance level of the newest hero of a row.</summary>
    public static void SetEnhance(Player player, int index, int level)
    {
        var hero = Newest(player, index);
        hero.card_enhance_point = NCardData.Enhance2EnhancePoint(HeroRoster.RowOf(hero).m_InitGrade, level);
    }

    /// <summary>Sets the transcendence of the newest hero of a row, and then its level, which the transcendence may raise.</summary>
    public static void RaiseHero(Player player, int index, int level, int transcendence = 0)
    {
        var hero = Newest(player, index);
        hero.card_transcendence = (byte)transcendence;
        hero.card_exp = 0;
        player.Heroes.AddExp(hero, NDataManager.GetCardLevelExp(level, HeroRoster.RowOf(hero).m_InitGrade));
    }

    /// <summary>Sets the level of the first active skill of the newest hero of a row.</summary>
    public static void SetSkill(Player player, int index, byte level)
    {
        var hero = Newest(player, index);
        var skill = (uint)HeroRoster.RowOf(hero).m_ActiveSkillDataId0;
        hero.AddNetSkillInfo(new() { card_seq = hero.card_seq, skill_index = skill });
        hero.SetSkillLevel(skill, level);
    }

    /// <summary>Puts a new item of that row on the newest hero of a row.</summary>
    public static void DressHero(Player player, int index, int item) =>
        player.Items.Add(item)[0].Item.card_seq = Newest(player, index).card_seq;

    /// <summary>Sets the enhance level of every item of a row, worn or not.</summary>
    public static void EnhanceItem(Player player, int index, int level)
    {
        var items = player.Items.All.FindAll(item => item.item_index == index);
        Require(items.Count > 0, NO_DATA);
        foreach (var item in items)
        {
            var row = ItemBag.RowOf(item);
            item.item_enhance_point = ItemEnhancePoints.E2EP(row.m_ItemGroup, row.m_ItemGrade, (uint)level);
        }
    }

    private static NetCardInfo Newest(Player player, int index) =>
        Require(player.Heroes.All.FindLast(hero => hero.card_index == index), NO_DATA);
}
