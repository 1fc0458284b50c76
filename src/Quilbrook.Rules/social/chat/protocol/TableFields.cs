using Google.FlatBuffers;
using Table = Google.FlatBuffers.Table;

namespace ChattingServer.Protocol;

/// <summary>
/// The field reads that the schema compiler writes into each table's accessors: slot n sits at the table's vtable entry
/// 4 + 2n, and a field left out reads as its default.
/// </summary>
internal static class TableFields
{
    public static short Entry(int slot) => (short)(4 + 2 * slot);

    public static T Scalar<T>(this Table table, int slot, Func<ByteBuffer, int, T> read)
        where T : struct => table.__offset(Entry(slot)) is var at and not 0 ? read(table.bb, at + table.bb_pos) : default;

    public static string? Text(this Table table, int slot) =>
        table.__offset(Entry(slot)) is var at and not 0 ? table.__string(at + table.bb_pos) : null;

    public static ArraySegment<byte>? TextBytes(this Table table, int slot) => table.__vector_as_arraysegment(Entry(slot));

    public static byte[] TextArray(this Table table, int slot) => table.__vector_as_array<byte>(Entry(slot));

    /// <summary>The root table of a buffer, read at the buffer's position.</summary>
    public static int Root(ByteBuffer buffer) => buffer.GetInt(buffer.Position) + buffer.Position;

    /// <summary>The size in a shape that stands for a string.</summary>
    public const int Chars = 0;

    /// <summary>
    /// Whether a body from outside is a finished buffer whose root table holds these fields (slot and byte size, or
    /// <see cref="Chars"/>), each within the body, so that reading them cannot go astray.
    /// </summary>
    public static bool Verify(byte[] body, (int Slot, int Size)[] shape)
    {
        try
        {
            return body.Length >= 8
                && new Verifier(new ByteBuffer(body)).VerifyBuffer(
                    null,
                    false,
                    (verifier, table) =>
                        verifier.VerifyTableStart(table)
                        && shape.All(field =>
                            field.Size == Chars
                                ? verifier.VerifyString(table, Entry(field.Slot), false)
                                : verifier.VerifyField(table, Entry(field.Slot), (ulong)field.Size, (ulong)field.Size, false)
                        )
                        && verifier.VerifyTableEnd(table)
                );
        }
        catch (Exception unreadable) when (unreadable is ArgumentException or IndexOutOfRangeException or InvalidOperationException)
        {
            return false;
        }
    }
}
