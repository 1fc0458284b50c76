using Quilbrook.Heroes;
using Quilbrook.Items;
using static NCheat.NCheatCommander;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

// The whole collection at once: every hero or every piece of gear of a grade, and all of them raised to the top.
internal static partial class CheatCommands
{
    /// <summary>One of every hero of the grade, at the level and enhancement asked for.</summary>
    private static NCheatCommand GetAllHeroes(Player player, NCheatCommand line)
    {
        var grade = line.ParamToInt16(0);
        Require(grade is >= 1 and <= (short)Restriction.MaxCardGrade, ERROR_WRONG_XML_DATA);
        var level = (int)Math.Clamp(line.ParamToUInt32(1), 1, Restriction.MaxCardLevel);
        var enhance = Math.Min(line.ParamToUInt16(2), CardEnhanceDefine.MAX_CARD_ENHANCE_LEVEL);
        foreach (var row in Tables.DATA_CARD_MAP_D.Values.Where(row => row.m_InitGrade == grade))
            player.Heroes.Add(row.m_CardIndex, level).card_enhance_point = NCardData.Enhance2EnhancePoint(grade, enhance);
        return Answer(line, grade, level, enhance);
    }

    /// <summary>Every hero at its highest level and enhancement.</summary>
    private static NCheatCommand UpAllHeroes(Player player, NCheatCommand line)
    {
        foreach (var hero in player.Heroes.All)
        {
            var grade = HeroRoster.RowOf(hero).m_InitGrade;
            player.Heroes.AddExp(hero, int.MaxValue);
            hero.card_enhance_point = NCardData.Enhance2EnhancePoint(grade, CardEnhanceDefine.MAX_CARD_ENHANCE_LEVEL);
        }
        return Answer(line);
    }

    /// <summary>One of every piece of gear of the grade, enhanced as far as asked and the grade allows.</summary>
    private static NCheatCommand GetAllItems(Player player, NCheatCommand line)
    {
        var grade = line.ParamToInt16(0);
        Require(grade is >= 1 and <= (short)Restriction.MaxItemGrade, ERROR_WRONG_XML_DATA);
        var level = (uint)Math.Min(line.ParamToUInt16(1), NItemData.GetMaxEnhance(grade));
        foreach (var row in Tables.DATA_ITEM_MAP.Values.Where(row => row.IsGear && row.m_ItemGrade == grade))
            player.Items.AddApart(row.m_ItemIndex).item_enhance_point = ItemEnhancePoints.E2EP(row.m_ItemGroup, grade, level);
        return Answer(line, grade, level);
    }

    /// <summary>Every piece of gear, in the bag or worn, at its highest enhancement.</summary>
    private static NCheatCommand EnhanceAllItems(Player player, NCheatCommand line)
    {
        foreach (var item in player.Items.All)
            if (ItemBag.RowOf(item) is { IsEnhanceAble: true } row)
                item.item_enhance_point = ItemEnhancePoints.E2EP(row.m_ItemGroup, row.m_ItemGrade, (uint)row.MaxEnhance);
        return Answer(line);
    }
}
