using Google.FlatBuffers;

namespace Quilbrook.Net;

/// <summary>What a field of a table holds, so that a received body can be verified before it is read.</summary>
public enum FlatKind
{
    Byte,
    UInt,
    ULong,
    Float,
    String,
    Table,
    Bytes,
    UInts,
    ULongs,
    Tables,
}

/// <summary>One field of a table's schema; a table or a vector of tables names its own schema.</summary>
public sealed record FlatField(int Id, FlatKind Kind, Func<FlatShape>? Nested = null);

/// <summary>A table's schema, which checks that every field of a body lies within it before anything is read.</summary>
public sealed class FlatShape(params FlatField[] fields)
{
    /// <summary>Whether the body is a finished buffer, without identifier, whose root table has this shape.</summary>
    public bool Verifies(byte[] body)
    {
        try
        {
            return body.Length >= 8 && new Verifier(new ByteBuffer(body)).VerifyBuffer(null, false, Verify);
        }
        catch (Exception exception) when (exception is ArgumentException or IndexOutOfRangeException or InvalidOperationException)
        {
            return false;
        }
    }

    private bool Verify(Verifier verifier, uint table) =>
        verifier.VerifyTableStart(table) && fields.All(field => VerifyField(verifier, table, field)) && verifier.VerifyTableEnd(table);

    private static bool VerifyField(Verifier verifier, uint table, FlatField field)
    {
        var at = (short)(4 + 2 * field.Id);
        return field.Kind switch
        {
            FlatKind.Byte => verifier.VerifyField(table, at, 1, 1, false),
            FlatKind.UInt or FlatKind.Float => verifier.VerifyField(table, at, 4, 4, false),
            FlatKind.ULong => verifier.VerifyField(table, at, 8, 8, false),
            FlatKind.String => verifier.VerifyString(table, at, false),
            FlatKind.Table => verifier.VerifyTable(table, at, field.Nested!().Verify, false),
            FlatKind.Bytes => verifier.VerifyVectorOfData(table, at, 1, false),
            FlatKind.UInts => verifier.VerifyVectorOfData(table, at, 4, false),
            FlatKind.ULongs => verifier.VerifyVectorOfData(table, at, 8, false),
            FlatKind.Tables => verifier.VerifyVectorOfTables(table, at, field.Nested!().Verify, false),
            _ => false,
        };
    }
}

/// <summary>A FlatBuffers table written and read by hand: its schema, how it is built and how it is filled from a body.</summary>
public abstract class FlatRecord
{
    public abstract FlatShape Shape { get; }

    /// <summary>Builds the table, its strings, vectors and nested tables first, and gives its offset.</summary>
    public abstract int Write(FlatBufferBuilder builder);

    public abstract void Fill(FlatTable table);

    /// <summary>A nested record of a field, or null when the field is absent.</summary>
    public static T? ReadNested<T>(FlatTable? table)
        where T : FlatRecord, new()
    {
        if (table is not { } present)
            return null;
        var record = new T();
        record.Fill(present);
        return record;
    }
}

/// <summary>A message of a socket channel: a table that is the root of a frame's body, named as its class.</summary>
public abstract class FlatMessage : FlatRecord
{
    public string Name => GetType().Name;

    /// <summary>The finished body, without identifier or size prefix.</summary>
    public byte[] ToBody()
    {
        var builder = new FlatBufferBuilder(64);
        builder.Finish(Write(builder));
        return builder.SizedByteArray();
    }

    public byte[] ToFrame() => SocketFrame.Write(Name, ToBody());

    /// <summary>Reads a received body, or gives null when it is not a well-formed table of this message's shape.</summary>
    public static T? Read<T>(byte[] body)
        where T : FlatMessage, new()
    {
        var message = new T();
        if (!message.Shape.Verifies(body))
            return null;
        message.Fill(FlatTable.Root(new ByteBuffer(body)));
        return message;
    }
}
