using System.Text.RegularExpressions;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Net.NPostType;

namespace Quilbrook.Events;

/// <summary>The lines of a post row: what kind of post it is, what it holds, and text from other players shown as written.</summary>
public static partial class PostText
{
    /// <summary>The label markup that a player could put into a name or a letter to colour other players' screens.</summary>
    [GeneratedRegex(@"\[(?:[0-9A-Fa-f]{6}|-|/?s)\]", RegexOptions.None, 1000)]
    private static partial Regex Markup { get; }

    /// <summary>
    /// A text that another player wrote, without the markup that labels would obey; markup that taking out other markup
    /// would put together is taken out too.
    /// </summary>
    public static string Plain(string? text)
    {
        var plain = text ?? "";
        for (var before = ""; plain != before; )
            (before, plain) = (plain, Markup.Replace(plain, ""));
        return plain;
    }

    /// <summary>The post's kind, with what it names.</summary>
    public static string TypeLine(NPostInstance post)
    {
        var data = NDataManager.sm_Instance;
        var key = $"Post_From_{post.m_PostType}";
        var arg = post.m_PostArg1;
        return post.m_PostType switch
        {
            None => "",
            Event when arg == (ulong)NEventType.ShopGuildReward && post.PostSender != "" => NUtil.Localize(
                "Post_From_ShopGuildReward",
                Plain(post.PostSender)
            ),
            Event when arg is >= 1 and <= (ulong)NEventType.Raid => NUtil.Localize($"Post_Event_{(NEventType)arg}"),
            Attendance or UserLevelup => NUtil.Localize(key, arg),
            Achievement => data?.FindAchieveDataMap((int)arg) is { } row
                ? row.m_UsePostFormat
                    ? NUtil.Localize(key, NUtil.Localize(row.m_NameNs))
                    : NUtil.Localize(row.m_NameNs)
                : "",
            NPostType.Shop or CashShop => data?.FindProductData((int)arg) is { } product
                ? NUtil.Localize(key, product.GetProductNameNS())
                : "",
            CardMaxLevelFirst or CardMaxLevel => data?.FindCardData((int)arg) is { } hero ? NUtil.Localize(key, hero.GetCardNameNS()) : "",
            Birthday => NUtil.Localize(key, NUserInstance.sm_Instance?.m_NickName ?? ""),
            _ when post.m_PostMessage is "" => NUtil.Localize(key),
            _ => $"{NUtil.Localize(key)} {Plain(post.m_PostMessage)}",
        };
    }

    /// <summary>A player's message, else what the post holds.</summary>
    public static string MessageLine(NPostInstance post)
    {
        if (post.m_PostType is None or GuildSecede or GuildDeportation)
            return Plain(post.m_PostMessage);
        if (post.m_PostAttachCard is not null)
            return "";
        if (post.IsCostume)
            return NDataManager.sm_Instance?.FindProductData((int)post.m_PostArg1)?.GetProductNameNS() ?? "";
        if (post.m_PostAttachItem is not { } item)
            return "";
        var amount = item.IsCountItem || item.IsWealthItem ? NUtil.Grouped(item.m_ItemCount) : "1";
        return NUtil.Localize("Fomat_Post_002", item.GetItemName(), amount);
    }
}
