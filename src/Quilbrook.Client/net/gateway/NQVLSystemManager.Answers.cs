/*
 * Turns the gateway's raw answer into a record that the rest of the client can question in one
 * way. Parse chooses the subclass by the code: zones for 0, otherwise a notice with an address and
 * texts by language. The base class answers the zone lookups through the virtual GetZones, so an
 * answer without zones gives null, -1 or an empty string instead of failing. The notice overrides
 * the address and message methods with its own values.
 */
using Quilbrook.App;

namespace Quilbrook.Net;

// The gateway's answer: either the zones, or the reason why the client may not run.
public partial class NQVLSystemManager
{
    /// <summary>The entries of a list joined by "|" that have enough fields.</summary>
    private static IEnumerable<string[]> Entries(string list, char separator, int fields) =>
        list.Split('|').Select(entry => entry.Split(separator)).Where(entry => entry.Length >= fields);

    public sealed record VERSIONSTATUS(int versionServer, int versionStatus);

    public class QVL_JSON_Data
    {
        public string? Code;
        public string? Msg;
        public string? ext;
        public VERSIONSTATUS? data;
        public byte serverType;
        public string? serverTypeName;
        public byte is_pre_download;

        /// <summary>
        /// The code decides how the same two fields are read: for code 0 Url is parsed as a list of
        /// zones, and for any other it is kept as a plain address while Msg is also parsed for its
        /// texts by language.
        /// </summary>
        public static QVL_JSON_Data Parse(WebPacket.ServerInfo.Response answer)
        {
            QVL_JSON_Data record =
                answer.Code == 0
                    ? new QVL_JSON_Data_Zone { Url = QVL_Zones.Parse(answer.Url) }
                    : new QVL_JSON_Data_Check { Url = answer.Url, globalMsg = QVL_Global_Message.Parse(answer.Msg) };
            record.Code = answer.Code.ToString();
            record.Msg = answer.Msg;
            record.ext = answer.ext;
            record.data = new VERSIONSTATUS(answer.versionServer, answer.versionState);
            record.serverType = answer.serverType;
            record.serverTypeName = answer.serverTypeName;
            record.is_pre_download = answer.is_pre_download;
            // Comes after the zones are parsed, because it sets a flag on each of them. On an
            // answer without zones it changes nothing.
            record.UpdateConnectSever();
            return record;
        }

        /// <summary>The game server of the zone at an index; the store address in an answer without zones.</summary>
        public virtual string QVL_Url(int index) => Get_ZoneInfo(index)?.gateway.ServerUrl ?? "";

        /// <summary>
        /// An unknown name ends as an empty string: the index becomes -1, no zone is found at -1,
        /// and the missing address turns into "".
        /// </summary>
        public virtual string QVL_Url_Name(string? name) => Get_ZoneInfo_Name(name)?.gateway.ServerUrl ?? "";

        public virtual List<QVL_ZoneInfo>? GetZones() => null;

        /// <summary>
        /// Takes the first match, so the order of the gateway's list decides between several
        /// possible zones.
        /// </summary>
        public QVL_ZoneInfo? Get_Enable_ZoneInfo() => GetZones()?.Find(zone => zone.IsPossibleServer);

        /// <summary>
        /// An index below 0 or past the end gives null, which the lookup by name relies on.
        /// </summary>
        public QVL_ZoneInfo? Get_ZoneInfo(int index) => GetZones()?.ElementAtOrDefault(index);

        public QVL_ZoneInfo? Get_ZoneInfo_Name(string? name) => Get_ZoneInfo(Get_ZoneIndex_By_Name(name));

        /// <summary>
        /// Gives -1 for an empty name, for an answer without zones and for a name that no zone has.
        /// </summary>
        public int Get_ZoneIndex_By_Name(string? name) =>
            string.IsNullOrEmpty(name) ? -1 : GetZones()?.FindIndex(zone => SameName(zone.zName, name)) ?? -1;

        public virtual string GetCheckMessage(LanguageCode language) => "";

        public string GetMarketUpdateMessage(LanguageCode language) => GetCheckMessage(language);

        /// <summary>Marks the zones that the policy allows for the device's country.</summary>
        public void UpdateConnectSever()
        {
            // Without a policy list the flags stay as they were. With one every zone is set again,
            // so an empty list marks them all as not connectable.
            if (AllowedZones() is { } allowed)
                GetZones()?.ForEach(zone => zone.zIsConnectAble = allowed.Exists(name => SameName(name, zone.zName)));
        }
    }

    public sealed class QVL_JSON_Data_Zone : QVL_JSON_Data
    {
        public QVL_Zones? Url;

        public override List<QVL_ZoneInfo>? GetZones() => Url?.zones;
    }

    public sealed class QVL_JSON_Data_Check : QVL_JSON_Data
    {
        public QVL_Global_Message? globalMsg;
        public string? Url;

        public override string QVL_Url(int index) => Url ?? "";

        public override string QVL_Url_Name(string? name) => Url ?? "";

        /// <summary>
        /// A language whose text is missing gives "" and does not fall back to English;
        /// NApplication then shows its own localized message. Languages other than ja and ko read
        /// the English text.
        /// </summary>
        public override string GetCheckMessage(LanguageCode language) =>
            language switch
            {
                LanguageCode.ja => globalMsg?.ja,
                LanguageCode.ko => globalMsg?.ko,
                _ => globalMsg?.en,
            } ?? "";
    }

    public sealed class QVL_Global_Message
    {
        public string? en;
        public string? ko;
        public string? ja;

        /// <summary>Reads "tag,text|tag,text"; any tag but ko and ja counts as English.</summary>
        public static QVL_Global_Message? Parse(string? list)
        {
            // An empty message gives null, which GetCheckMessage turns into "".
            if (string.IsNullOrEmpty(list))
                return null;
            var message = new QVL_Global_Message();
            // Entries without a comma are dropped, and a later entry replaces an earlier one of
            // the same language. From "ko,A|fr,B|en,C" ko becomes A, while en is first B and then
            // C.
            foreach (var entry in Entries(list, ',', fields: 2))
            {
                if (SameName(entry[0], nameof(ko)))
                    message.ko = entry[1];
                else if (SameName(entry[0], nameof(ja)))
                    message.ja = entry[1];
                else
                    message.en = entry[1];
            }
            return message;
        }
    }
}
