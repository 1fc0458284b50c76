/*
 * Turns the text or child nodes of one element into values and puts them into a row by reflection.
 * The constructor settles from the first member how values convert, and Share adds further fields,
 * which must happen before reading because the member count picks the storing branch. Read passes
 * through Values and Convert, while Inspect walks the element for an IRowInspector without
 * converting it. Both hand nested records to RowFormat.
 */
using System.Reflection;
using System.Xml;
using System.Xml.Linq;

namespace Quilbrook.Data;

/// <summary>Converts one element of a row and stores it in the members that carry its <see cref="CellAttribute"/>.</summary>
internal sealed class CellBinding
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    private readonly CellAttribute cell;
    private readonly List<MemberInfo> members;
    private readonly Type memberType;
    /// <summary>
    /// Taken from the first member alone, so fields added by Share must accept the same type.
    /// </summary>
    private readonly Type valueType;
    private readonly MethodInfo? parser;
    private readonly bool isLink;
    private readonly bool isRecord;
    private readonly bool isRow;

    // What reading asks of the types for every cell, looked up once. A start runs unoptimized code, in which each of these
    // asks the runtime again, and each test of a flag boxes both.
    private readonly As form;
    private readonly bool isArray;
    private readonly bool isGeneric;
    private readonly bool isEnum;
    private readonly TypeCode typeCode;

    public CellBinding(CellAttribute cell, MemberInfo member)
    {
        this.cell = cell;
        members = [member];
        memberType = member is FieldInfo field ? field.FieldType : ((MethodInfo)member).GetParameters()[0].ParameterType;
        // The type of a single value: int for int[], for List<int> and for a plain int.
        valueType = memberType.GetElementType() ?? (memberType.IsGenericType ? memberType.GenericTypeArguments[0] : memberType);
        if (cell.Parser != null)
            parser = (cell.Of ?? member.DeclaringType)!.GetMethod(cell.Parser, Statics) ?? throw new MissingMethodException(cell.Parser);

        var isObject = valueType.IsClass && valueType != typeof(string);
        // Stays true with a parser, so Link still reports the row type; isLink is true only when
        // the id is looked up here.
        isRow = isObject && NDataManager.IsRowType(valueType);
        isLink = parser == null && isRow;
        isRecord = parser == null && isObject && !isRow;
        (form, isArray, isGeneric, isEnum, typeCode) = (
            cell.Form,
            memberType.IsArray,
            memberType.IsGenericType,
            valueType.IsEnum,
            Type.GetTypeCode(valueType)
        );
    }

    /// <summary>
    /// The row type of another table whose rows the cell names, by id or through a parser that looks the row up; null for any
    /// other cell.
    /// </summary>
    public Type? Link => isRow ? valueType : null;

    /// <summary>The type of the nested record that the cell holds; null for any other cell.</summary>
    public Type? Record => isRecord ? valueType : null;

    /// <summary>Adds one more field to those that share the element.</summary>
    public void Share(MemberInfo member) => members.Add(member);

    public void Read(object row, XElement element)
    {
        if (Has(As.Optional) && element.Value.Length == 0)
            return;

        if (members[0] is MethodInfo method)
        {
            // A method runs once per value, so a list of three pieces makes three calls.
            foreach (var value in Values(element))
                Call(method, row, cell.With == null ? [value] : [value, cell.With]);
        }
        else if (members.Count > 1)
            Spread(row, element);
        else if (isArray)
            Field(0).SetValue(row, ToArray([.. Values(element)]));
        else if (isGeneric)
            Append(row, element);
        else
            Field(0).SetValue(row, Values(element).FirstOrDefault());
    }

    public void Inspect(XElement element, IRowInspector inspector)
    {
        if (isRecord)
        {
            foreach (var record in cell.Entry == null ? [element] : element.Elements())
            {
                if (cell.Entry != null && record.Name != cell.Entry)
                    inspector.Unknown(record);
                else
                    RowFormat.Of(valueType).Inspect(record, inspector);
            }
        }
        else if ((isLink ? valueType : cell.Refers) is { } target)
            inspector.Link(element, target);
    }

    /// <summary>
    /// Requires all bits: Sparse includes List, so a cell marked only List fails the test for
    /// Sparse.
    /// </summary>
    private bool Has(As flags) => (form & flags) == flags;

    private FieldInfo Field(int index) => (FieldInfo)members[index];

    private IEnumerable<object?> Values(XElement element)
    {
        // OfType drops null records, so they never reach a list or field.
        if (isRecord)
            return (cell.Entry == null ? [RowFormat.Read(valueType, element)] : element.Nodes().Select(ReadEntry)).OfType<object>();
        if (!Has(As.List) && !isArray && members.Count == 1)
            return [Convert(element.Value)];
        // Pieces convert lazily, as the caller draws them. For "1,,2" Sparse yields two pieces;
        // otherwise the empty middle one is converted too.
        return element.Value.Split(',', Has(As.Sparse) ? StringSplitOptions.RemoveEmptyEntries : StringSplitOptions.None).Select(Convert);
    }

    /// <summary>
    /// A node of another name, or bare text, yields a blank record, which keeps later entries at
    /// their positions.
    /// </summary>
    private object? ReadEntry(XNode node) =>
        node is XElement entry && entry.Name == cell.Entry ? RowFormat.Read(valueType, entry) : Activator.CreateInstance(valueType);

    private void Spread(object row, XElement element)
    {
        // Without Whole, "1,2,x" on two int fields never converts x; with it, ToList converts x
        // and throws.
        var values = Has(As.Whole) || isRecord ? Values(element).ToList() : Values(element).Take(members.Count);
        // Records go only to fields still null, so a repeated element fills the next one; Zip
        // stops at the shorter side.
        var fields = members.Cast<FieldInfo>().Where(field => !isRecord || field.GetValue(row) == null);
        foreach (var (value, field) in values.Zip(fields))
            field.SetValue(row, value);
    }

    private void Append(object row, XElement element)
    {
        // An existing list is kept unless Fresh is set, so repeated elements accumulate.
        if (Has(As.Fresh) || Field(0).GetValue(row) is not IList list)
            Field(0).SetValue(row, list = (IList)Activator.CreateInstance(memberType)!);

        foreach (var value in Values(element))
        {
            if (!(Has(As.Positive) && value is < 1) && !(Has(As.Distinct) && list.Contains(value)))
                list.Add(value);
        }
    }

    private Array ToArray(object?[] values)
    {
        // The field needs an array of its exact element type; CopyTo unboxes the values into it.
        var array = Array.CreateInstance(valueType, values.Length);
        values.CopyTo(array, 0);
        return array;
    }

    private object? Convert(string text)
    {
        if (parser != null)
            return Call(parser, null, [text]);
        // An id of 0 or less means no row and gives null without a lookup.
        if (isLink)
            return XmlConvert.ToInt32(text) is > 0 and var id ? NDataManager.sm_Instance?.TableOf(valueType).FindById(id) : null;
        // Must precede the switch, because an enum's type code is that of its underlying number.
        if (isEnum)
            return Enum.Parse(valueType, text);

        // The flagged cases come first: "2" is false under One, true under NonZero, and a format
        // error for a plain Boolean.
        return typeCode switch
        {
            TypeCode.Boolean when Has(As.One) => XmlConvert.ToInt32(text) == 1,
            TypeCode.Boolean when Has(As.NonZero) => XmlConvert.ToInt32(text) != 0,
            TypeCode.Boolean => XmlConvert.ToBoolean(text),
            TypeCode.Single => XmlConvert.ToSingle(text),
            TypeCode.Decimal => XmlConvert.ToDecimal(text),
            // Not XmlConvert, which refuses a plus sign before an unsigned number.
            _ => System.Convert.ChangeType(text, valueType, Invariant.Culture),
        };
    }

    /// <summary>
    /// Exceptions arrive unwrapped, so DataFile.Guard can recognise a parser's FormatException; its
    /// filter does not list TargetInvocationException.
    /// </summary>
    private static object? Call(MethodInfo method, object? target, object?[] arguments) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
