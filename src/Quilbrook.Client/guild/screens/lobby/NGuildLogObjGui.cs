/*
 * Turns one history entry into coloured text for a label. Assigning GuildHistory redraws the label
 * through UpdateGuildLogObjGui, which asks GetLogString for the lines and flattens them with
 * LogLine.GetString. GetLogString splits History_Data at its commas and picks the words by Sub_Cd,
 * since each kind stores its fields in its own order. Its null result also tells NGuildLogGui to
 * hide the row and OnClick_LogDetail to open nothing.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>One entry of the guild's log: when it happened, and what, with its names and numbers in colour.</summary>
public partial class NGuildLogObjGui : Component
{
    /// <summary>A line of coloured words, filled into a format or else joined by blanks, and the lines after it.</summary>
    public sealed class LogLine
    {
        private const int MaxWords = 5;

        public string m_Format = "";
        public readonly List<LogWord> m_Words = [];
        public LogLine? m_Next;

        /// <summary>
        /// Reading this creates the following line when there is none, so a mere read adds a line
        /// to the output.
        /// </summary>
        public LogLine Next => m_Next ??= new();

        public LogLine AddWord(string text, string hex = "")
        {
            m_Words.Add(new(text, hex));
            return this;
        }

        public string GetString()
        {
            // A format with no words, or with more than five, gives an empty line. The words must
            // reach the format's highest placeholder, because string.Format throws when an index
            // has no argument.
            var own =
                m_Format == "" ? string.Join(' ', m_Words.Select(word => word.GetString()))
                : m_Words.Count is >= 1 and <= MaxWords
                    ? string.Format(Invariant.Culture, m_Format, [.. m_Words.Select(word => word.GetString())])
                : "";
            // Follows the chain recursively, one line break between neighbours.
            return m_Next is null ? own : $"{own}\n{m_Next.GetString()}";
        }

        /// <summary>A word, in its colour and then white again when it has one.</summary>
        public sealed record LogWord(string text, string hex)
        {
            /// <summary>
            /// "Ann" with 00ff00 becomes "[00ff00]Ann[ffffff]"; without a colour it stays "Ann".
            /// </summary>
            public string GetString() => hex == "" ? text : $"[{hex}]{text}[ffffff]";
        }
    }

    private const string DateColor = "ffae00";
    private const string NameColor = "00ff00";
    private const string RedColor = "ff0000";
    private const string GoldColor = "ffd800";

    public Label? m_TxLog;

    public NetGuildHistory? GuildHistory
    {
        get;
        set
        {
            // Null is stored but leaves the label's old text in place.
            field = value;
            if (value is not null)
                UpdateGuildLogObjGui();
        }
    }

    public virtual void UpdateGuildLogObjGui()
    {
        if (GuildHistory is null || GetLogString() is not { } lines || m_TxLog is null)
            return;
        m_TxLog.Text = lines.GetString();
    }

    /// <summary>The date, then what happened; null for a kind that the log does not tell.</summary>
    public virtual LogLine? GetLogString()
    {
        if (GuildHistory is not { } entry)
            return null;
        // Empty data gives no fields, and the readers below then yield "" for a text and 0 for a
        // number.
        var fields = string.IsNullOrEmpty(entry.History_Data) ? [] : entry.History_Data.Split(',');
        var date = new LogLine().AddWord(NUtil.GetDateTimeString(entry.reg_time), DateColor);
        // Next links this line to the date, so returning the date at the end returns both lines.
        var line = date.Next;
        // The key is built from Sub_Cd, spelling included, and must match the localized texts; the
        // order of AddWord calls below decides which placeholder each word fills.
        line.m_Format = NUtil.Localize($"Fomat_{entry.Sub_Cd}");
        string Text(int index) => GetString(fields, index);
        string Number(int index) => NEncoder.Int32ToStr(GetInt(fields, index));
        switch (entry.Sub_Cd)
        {
            case NGuildHistory.Guild_History_Create
            or NGuildHistory.Guild_History_Join_Public
            or NGuildHistory.Guild_History_Secede
            or NGuildHistory.Guild_History_Member_Deportation
            or NGuildHistory.Guild_History_Join_Req_Accept
            or NGuildHistory.Guild_History_Tax_Change:
                line.AddWord(Text(0), NameColor);
                break;
            case NGuildHistory.Guild_History_Member_Grade_Change:
                // The second field is the grade's number; the cast turns it into the name used in
                // the key.
                line.AddWord(Text(0)).AddWord(NUtil.Localize($"Label_Guild_{(NGuildGrade)GetInt(fields, 1)}"), RedColor);
                break;
            case NGuildHistory.Guild_History_Gold_Send:
                line.AddWord(Text(0)).AddWord(Text(1)).AddWord(Number(2), GoldColor);
                break;
            case NGuildHistory.Guild_History_Lab_Research:
                // The words do not follow the fields: "Ann,2,5" gives Ann, 5 and then the name of
                // laboratory 2. The assist kind below keeps the field order instead.
                line.AddWord(Text(0)).AddWord(Number(2)).AddWord(Laboratory(GetInt(fields, 1)));
                break;
            case NGuildHistory.Guild_Histroy_Lab_Research_Assist:
                line.AddWord(Text(0)).AddWord(Laboratory(GetInt(fields, 1))).AddWord(Number(2), RedColor);
                break;
            case NGuildHistory.Guild_History_Lab_Research_Clear:
                // No member name here: the fields are laboratory and number, and the words come
                // out the other way round.
                line.AddWord(Number(1)).AddWord(Laboratory(GetInt(fields, 0)));
                break;
            case NGuildHistory.Guild_History_Skill_Research:
                line.AddWord(Text(0)).AddWord(Number(2)).AddWord(Skill(GetInt(fields, 1)));
                break;
            case NGuildHistory.Guild_Histroy_Skill_Research_Assist:
                line.AddWord(Text(0)).AddWord(Skill(GetInt(fields, 1))).AddWord(Number(2), RedColor);
                break;
            case NGuildHistory.Guild_History_Skill_Research_Clear:
                line.AddWord(Number(1)).AddWord(Skill(GetInt(fields, 0)));
                break;
            case NGuildHistory.Guild_History_inven_Add:
                line.AddWord(Text(0));
                // Item adds exactly one word, found or not, so the count after it keeps its
                // placeholder.
                Item(line, GetInt(fields, 1));
                line.AddWord(Number(2));
                break;
            case NGuildHistory.Guild_History_inven_Out:
                line.AddWord(Text(0)).AddWord(Text(1));
                Item(line, GetInt(fields, 2));
                line.AddWord(Number(3));
                break;
            case NGuildHistory.Guild_History_Guild_War_Reward
            or NGuildHistory.Guild_History_Guild_War_Match
            or NGuildHistory.Guild_History_Guild_War_Match_Cancle:
                line.AddWord(Number(0));
                break;
            default:
                // Drops the date line already built, so a caller gets either a full entry or
                // nothing.
                return null;
        }
        return date;
    }

    /// <summary>
    /// An index outside the fields reads as an empty string instead of throwing.
    /// </summary>
    public static string GetString(string[]? fields, int index) => fields?.ElementAtOrDefault(index) ?? "";

    /// <summary>
    /// A missing field and one that is not a number both read as 0.
    /// </summary>
    public static int GetInt(string[]? fields, int index) => Invariant.TryParse(GetString(fields, index), out int number) ? number : 0;

    /// <summary>A name and a number, or two names and a number.</summary>
    public static (string Name, string Other, int Number) SplitHistoryData(string? text)
    {
        var fields = text?.Split(',') ?? [];
        // "Ann,Bob,500" gives Ann, Bob and 500; "Ann,500" gives Ann, an empty second name and 500;
        // null gives two empty names and 0.
        return fields.Length >= 3 ? (fields[0], fields[1], GetInt(fields, 2)) : (GetString(fields, 0), "", GetInt(fields, 1));
    }

    public void OnClick_LogDetail()
    {
        if (GetLogString() is { } lines)
            NOkMessageBox.OpenMessageBox(NUtil.Localize("Label_Guild_Record"), lines.GetString());
    }

    /// <summary>
    /// A number defined in NGuildLaboratory enters the key by its enum name; an undefined one
    /// enters it as the number itself.
    /// </summary>
    private static string Laboratory(int number) =>
        NUtil.Localize(
            $"GuildLaboratory_{(Enum.IsDefined((NGuildLaboratory)number) ? ((NGuildLaboratory)number).ToString() : NEncoder.Int32ToStr(number))}"
        );

    /// <summary>
    /// A key with no skill data gives an empty word, which still holds its place in the format.
    /// </summary>
    private static string Skill(int key) =>
        NDataManager.sm_Instance?.FindGuildSkillData(key) is { } skill ? NUtil.Localize($"LAB_SKILL_{skill.m_GuildSkillType}") : "";

    private static void Item(LogLine line, int index)
    {
        // The colour comes from the item's grade; an unknown item adds an empty word so that later
        // words do not move up a placeholder.
        if (NDataManager.sm_Instance?.FindItemData(index) is { } item)
            line.AddWord(item.GetItemNameNS(), NUtil.ToRGBHex(item.GetItemGradeColor()));
        else
            line.AddWord("");
    }
}
