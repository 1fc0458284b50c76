using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;

namespace Quilbrook.Social;

/// <summary>
/// A line in one row of text: a player's line after the sender's name, a tip or notice on its own, and a gain announcement
/// built from its template, whose numbered fields are the winner, the way it was won and what was won.
/// </summary>
public partial class NChatGetInfoFormGui : NChatGuiObject
{
    private const int MostRounds = 9;
    private static readonly Color WinnerColor = new(0.73f, 0.02f, 0.18f, 1);
    private static readonly Color StarsColor = new(1, 1, 0, 1);

    public bool m_CutMaxString;
    public int m_ChatMaxString = 20;
    public Widget? m_Table;

    /// <summary>The labels that the pieces of a line fill in turn.</summary>
    public Label?[] m_Labels = [];

    /// <summary>What a gain won: its name, and a hero's grade beside a star.</summary>
    public Widget? m_GetTable;
    public Label?[] m_GetLaels = [];
    public Node? m_Star;

    /// <summary>The width of the line as laid out, for the toast's ground.</summary>
    public int Table_Width => m_Table is null ? 0 : (int)m_Table.Width;

    public override void UpdateGui(tsChatData? line)
    {
        base.UpdateGui(line);
        if (line is null)
            return;
        foreach (var label in m_Labels.Concat(m_GetLaels).OfType<Label>())
            (label.Node.Active, label.Color) = (false, Color.White);
        m_Star?.Active = false;
        m_GetTable?.Node.Active = false;

        if ((NChatType)line.chat_type is NChatType.GainItem or NChatType.GainCard)
            ShowGain(line);
        else if (Sentence(line) is { Length: > 0 } text)
            Put(0, m_CutMaxString ? ChatText.Cut(text, m_ChatMaxString) : text, Color.White);
        m_Table?.Reposition();
    }

    /// <summary>Opens what a gain line won, outside a battle.</summary>
    public void OnClick_Info()
    {
        if (NGameManager.sm_GameManager is not null || chat_info is not { } line || NDataManager.sm_Instance is not { } data)
            return;
        if (line.chat_type == (sbyte)NChatType.GainCard && data.FindCardData(line.index) is { } hero)
        {
            if (Dialogs.OpenOnce<NCardInfoDlg>(NConstants.NPanelChatCardInfoDlgGui_Path) is { } dialog)
                dialog.StartRoutine(dialog.UpdateGuiCo(hero));
        }
        else if (line.chat_type == (sbyte)NChatType.GainItem && data.FindItemData(line.index) is { } item)
        {
            if (Dialogs.OpenOnce<NPanelItemInfoDlgGui>(NConstants.NPanelChatItemInfoDlgGui_Path) is { } dialog)
                dialog.StartRoutine(dialog.UpdateItemDataCo(item));
        }
    }

    private string Sentence(tsChatData line) =>
        (NChatType)line.chat_type switch
        {
            NChatType.Normal => Fill("Format_Chat_Channel", line, Translated(line)),
            NChatType.Guild => Fill("Format_Chat_Guild", line, line.chat),
            NChatType.Dual => Fill("Format_Chat_Dual", line, Translated(line)),
            NChatType.Tip or NChatType.Notice => line.chat,
            _ => "",
        };

    private static string Fill(string key, tsChatData line, string text) =>
        NUtil.Localize(key) is { Length: > 0 } format ? Invariant.Format(format, ChatText.Plain(line.nick_name), ChatText.Plain(text)) : "";

    /// <summary>Cuts the template into plain runs and fields, each into the next label, in the order they are written.</summary>
    private void ShowGain(tsChatData line)
    {
        var (template, next, order) = (NUtil.Localize("Format_Item_Get_Chat"), 0, 0);
        for (var round = 0; round < MostRounds; round++)
        {
            var open = template.IndexOf('{');
            if (open < 0)
            {
                Piece(template);
                return;
            }
            Piece(template[..open]);
            var close = template.IndexOf('}', open);
            if (close < 0 || !int.TryParse(template[(open + 1)..close], out var field))
                return;
            template = template[(close + 1)..];
            switch (field)
            {
                case 0:
                    Place(Put(next++, ChatText.Plain(line.nick_name), WinnerColor));
                    break;
                case 1:
                    Place(Put(next++, GetWayString(WayOf(line.chat), (NChatType)line.chat_type, line.index), Color.White));
                    break;
                case 2:
                    ShowWon(line);
                    Place(m_GetTable);
                    break;
            }
        }

        void Piece(string text)
        {
            if (text != "")
                Place(Put(next++, text, Color.White));
        }

        void Place(Widget? widget)
        {
            if (widget is null)
                return;
            widget.Node.Name = (order++).ToString(Invariant.Culture);
            widget.Node.SiblingIndex = order - 1;
        }
    }

    /// <summary>What a gain won: an item with its grade, or a hero with its stars.</summary>
    private void ShowWon(tsChatData line)
    {
        m_GetTable?.Node.Active = true;
        var data = NDataManager.sm_Instance;
        if (line.chat_type == (sbyte)NChatType.GainItem)
        {
            var item = data?.FindItemData(line.index);
            Won(0, item is null ? "" : $"{item.GetItemNameNS()}({item.GetItemGradeNS()})", item?.GetItemGradeColor() ?? Color.White);
            return;
        }
        var hero = data?.FindCardData(line.index);
        Won(0, hero?.GetCardNameNS() ?? "", hero?.GetCardGradeColor() ?? Color.White);
        m_Star?.Active = true;
        Won(1, $"x{hero?.m_InitGrade ?? 0}", StarsColor);
        m_GetTable?.Reposition();
    }

    private void Won(int at, string text, Color color)
    {
        if (at < m_GetLaels.Length && m_GetLaels[at] is { } label)
            (label.Text, label.Color, label.Node.Active) = (text, color, true);
    }

    private Label? Put(int at, string text, Color color)
    {
        if (at >= m_Labels.Length || m_Labels[at] is not { } label)
            return null;
        (label.Text, label.Color, label.Node.Active) = (text, color, true);
        return label;
    }

    private static NBroadcastChatWay WayOf(string text)
    {
        if (Enum.TryParse(text, ignoreCase: false, out NBroadcastChatWay way) && Enum.IsDefined(way))
            return way;
        Log.Warning($"The way of a gain cannot be read: {text}");
        return NBroadcastChatWay.None;
    }
}
