/*
 * Shows the player's rewards as rows of icon and text in a scrollable grid. UpdateGui sorts the
 * granted records: heroes, costumes and single items become rows at once, while countable items
 * and currencies are added up and follow after. The AddGui overloads turn a table row into picture
 * and text, and AddRow puts these on a spare or new child of the grid. The caption and message are
 * set separately through UpdateMessage.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NRewardReposit;

namespace Quilbrook.Heroes;

/// <summary>Lists what a request has just given the player.</summary>
public partial class NAchieveRewardResultDlg : NGuiBase
{
    /// <summary>
    /// Fixes the order of the currency rows; a currency missing from this list gets no row.
    /// </summary>
    private static readonly NRewardReposit[] CurrencyOrder =
    [
        DaggerInven,
        RubyInven,
        DiamondInven,
        CrystalInven,
        GoldInven,
        FlagInven,
        HonorInven,
        ScalesInven,
        Scales2Inven,
        Scales3Inven,
        SealInven,
        TrophyInven,
        LightKeyInven,
        ChallengeTicketInven,
        Lottery30Inven,
    ];

    public required ScrollView m_ScrollView;
    public required Grid m_Grid;
    public required Template m_Child;
    public required Label m_Caption;
    public required Label m_Message;

    public static NAchieveRewardResultDlg? sm_Instance => Current<NAchieveRewardResultDlg>.Instance;

    public void UpdateMessage(bool isExceeding, bool isRewardPost)
    {
        // Null entries fall out below, so both flags give three lines and neither leaves just
        // Touch_Screen.
        string?[] keys =
        [
            isRewardPost ? "Message_Achievement_Get_DirectPost" : null,
            isExceeding ? "Message_Goods_FullErr_MailAll" : null,
            "Touch_Screen",
        ];
        m_Message.Text = string.Join('\n', keys.OfType<string>().Select(key => NUtil.Localize(key)));
    }

    /// <summary>An empty caption leaves the template's own in place.</summary>
    public void UpdateMessage(string caption, string message)
    {
        if (caption != "")
            m_Caption.Text = caption;
        m_Message.Text = message;
    }

    /// <summary>Heroes, gear and costumes come as they were granted; then the stacks and the currencies, each summed.</summary>
    public void UpdateGui(IEnumerable<NetRewardData?>? rewards)
    {
        // Old rows are cleared before the null check, so missing rewards leave an empty list
        // instead of the previous one.
        UnActiveChild(m_Grid);
        if (rewards is null || NDataManager.sm_Instance is not { } data)
            return;
        // Keeps the order in which items first appear: 3 of A, 2 of B and 5 more of A give A 8,
        // then B 2.
        OrderedDictionary<NItemData, long> stacks = [];
        foreach (var reward in rewards.OfType<NetRewardData>())
        {
            if (reward.RewardReposit == CardInven)
                AddGui(data.FindCardData(reward.RewardIndex));
            else if (reward.RewardReposit == CostumeInven)
                AddGui(data.FindCostumeData((int)reward.RewardIndex));
            else if (reward.RewardReposit != ItemInven || data.FindItemData(reward.RewardIndex) is not { } item)
                continue;
            else if (item.IsCountItem)
                stacks[item] = stacks.GetValueOrDefault(item) + reward.RewardCount;
            else
                AddGui(item, reward.RewardCount);
        }
        foreach (var (item, count) in stacks)
            AddGui(item, count);
        // CountIn goes through rewards again for each currency, after the loop above, so the
        // sequence must yield the same records every time it is read.
        foreach (var currency in CurrencyOrder.Where(currency => rewards.CountIn(currency) > 0))
            AddGui(NConstants.GetWealthData(currency), rewards.CountIn(currency));
        m_ScrollView.ResetPosition();
    }

    public void AddGui(NItemData? item, long count)
    {
        if (item is null)
            return;
        // Items that are neither IsCountItem nor IsWealthItem show 1, whatever count says.
        var amount = item.IsCountItem || item.IsWealthItem ? NUtil.Grouped(count) : "1";
        AddRow(item.GetItemAtlas(), item.GetItemSpriteName(), NUtil.Localize("Fomat_Post_002", item.GetItemNameNS(), amount));
    }

    public void AddGui(NCardData? hero)
    {
        if (hero is not null)
            AddRow(hero.GetCardAtlas(), hero.GetCardSpriteName(), hero.GetCardGradeNameNS());
    }

    public void AddGui(NCostumeData? costume)
    {
        if (costume is not null)
            AddRow(NDataManager.LoadAtlas(NDataManager.StringOf(costume.m_IconAtlasPath)), costume.m_IconSpriteName, costume.GetNameNs());
    }

    private void AddRow(Atlas? atlas, string sprite, string text)
    {
        var row = GetUnActiveChild(m_Grid) ?? AddChild(m_Grid.Node, m_Child);
        if (row.GetInChildren<Sprite>() is { } icon)
            (icon.Atlas, icon.SpriteName) = (atlas, sprite);
        row.GetInChildren<Label>()?.Text = text;
    }
}
