using Google.FlatBuffers;
using FlatBuffersTable = Google.FlatBuffers.Table;

namespace Quilbrook.Net;

/// <summary>A table of a received FlatBuffers body, read field by field in the order of its schema; absent fields read as 0 or null.</summary>
public readonly struct FlatTable(FlatBuffersTable table)
{
    /// <summary>The root table of a finished body without identifier or size prefix.</summary>
    public static FlatTable Root(ByteBuffer buffer) => new(new FlatBuffersTable(buffer.GetInt(buffer.Position) + buffer.Position, buffer));

    public ulong ULong(int id) => At(id) is var o and not 0 ? table.bb.GetUlong(o) : 0;

    public uint UInt(int id) => At(id) is var o and not 0 ? table.bb.GetUint(o) : 0;

    public int Int(int id) => At(id) is var o and not 0 ? table.bb.GetInt(o) : 0;

    public float Float(int id) => At(id) is var o and not 0 ? table.bb.GetFloat(o) : 0;

    public byte UByte(int id) => At(id) is var o and not 0 ? table.bb.Get(o) : (byte)0;

    public sbyte SByte(int id) => At(id) is var o and not 0 ? table.bb.GetSbyte(o) : (sbyte)0;

    public string? String(int id) => At(id) is var o and not 0 ? table.__string(o) : null;

    public FlatTable? Table(int id) =>
        At(id) is var o and not 0 ? new FlatTable(new FlatBuffersTable(table.__indirect(o), table.bb)) : null;

    public List<ulong>? ULongs(int id) => Vector(id, 8, (bb, at) => bb.GetUlong(at));

    public List<uint>? UInts(int id) => Vector(id, 4, (bb, at) => bb.GetUint(at));

    public byte[]? Bytes(int id) => Vector(id, 1, (bb, at) => bb.Get(at))?.ToArray();

    public List<FlatTable>? Tables(int id)
    {
        var bb = table.bb;
        return Vector(id, 4, (_, at) => new FlatTable(new FlatBuffersTable(at + bb.GetInt(at), bb)));
    }

    /// <summary>The absolute position of a field's value, or 0 when the field is absent.</summary>
    private int At(int id) => table.__offset(4 + 2 * id) is var o and not 0 ? o + table.bb_pos : 0;

    private List<T>? Vector<T>(int id, int size, Func<ByteBuffer, int, T> read)
    {
        if (At(id) is not (var o and not 0))
            return null;
        var (start, count) = (table.__vector(o - table.bb_pos), table.__vector_len(o - table.bb_pos));
        var list = new List<T>(count);
        for (var i = 0; i < count; i++)
            list.Add(read(table.bb, start + i * size));
        return list;
    }
}
