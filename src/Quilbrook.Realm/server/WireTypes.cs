using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Quilbrook.Realm;

/// <summary>
/// Whether a request's JSON has the kinds of value that a client writes for its fields. The reader alone takes any number
/// for a flag (-1 and 0.5 as true) and a flag for a number (true as 1), which no client sends.
/// </summary>
internal static class WireTypes
{
    private static readonly DefaultContractResolver Contracts = new();

    public static bool Fit(JToken value, Type type) =>
        value.Type == JTokenType.Null
        || Contracts.ResolveContract(type) switch
        {
            JsonPrimitiveContract => FitsValue(value.Type, Nullable.GetUnderlyingType(type) ?? type),
            JsonDictionaryContract map when value is JObject entries => entries
                .Properties()
                .All(entry => Fit(entry.Value, map.DictionaryValueType ?? typeof(object))),
            JsonObjectContract record when value is JObject fields => fields
                .Properties()
                .All(field =>
                    record.Properties.GetClosestMatchProperty(field.Name) is not { Ignored: false, PropertyType: { } fieldType }
                    || Fit(field.Value, fieldType)
                ),
            JsonArrayContract list when value is JArray entries => entries.All(entry =>
                Fit(entry, list.CollectionItemType ?? typeof(object))
            ),
            _ => true,
        };

    private static bool FitsValue(JTokenType sent, Type type) =>
        type == typeof(bool) ? sent == JTokenType.Boolean
        : IsNumber(type) ? sent != JTokenType.Boolean
        : true;

    private static bool IsNumber(Type type) =>
        type.IsEnum
        || Type.GetTypeCode(type)
            is TypeCode.Byte
                or TypeCode.SByte
                or TypeCode.Int16
                or TypeCode.UInt16
                or TypeCode.Int32
                or TypeCode.UInt32
                or TypeCode.Int64
                or TypeCode.UInt64
                or TypeCode.Single
                or TypeCode.Double
                or TypeCode.Decimal;
}
