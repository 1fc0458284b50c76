/*
 * Defines the tables that the duel's messages embed, a position, a unit, a side and a hit, and the
 * Duel helpers that build vectors and strings for them. Write returns the offset of a finished
 * table, which the parent then stores, so children are written before the parent's own StartTable.
 * An FB_Team writes its cards through Duel.Vector, which in turn calls each card's Write. Reading
 * goes from the parent down: its Fill hands the nested tables to ReadNested.
 */
using Google.FlatBuffers;
using Quilbrook.Net;

namespace ZQPvpManualServer.Protocol;

// The tables that the duel's messages nest.

/// <summary>A position in the battle: a table, so the origin is one with no fields.</summary>
public sealed class FB_Vec3 : FlatRecord
{
    public static readonly FlatShape Schema = new(new(0, FlatKind.Float), new(1, FlatKind.Float), new(2, FlatKind.Float));

    public float X;
    public float Y;
    public float Z;

    /// <summary>
    /// The constructor below takes away the implicit one, so this one keeps an empty instance
    /// possible.
    /// </summary>
    public FB_Vec3() { }

    public FB_Vec3(Vector3 at) => (X, Y, Z) = (at.X, at.Y, at.Z);

    public override FlatShape Shape => Schema;

    public Vector3 ToVector() => new(X, Y, Z);

    /// <summary>
    /// Turns an absent position into the zero vector, so callers get a Vector3 in either case.
    /// </summary>
    public static Vector3 Of(FlatTable? table) => ReadNested<FB_Vec3>(table)?.ToVector() ?? Vector3.Zero;

    public override int Write(FlatBufferBuilder builder)
    {
        builder.StartTable(3);
        builder.AddFloat(0, X, 0);
        builder.AddFloat(1, Y, 0);
        builder.AddFloat(2, Z, 0);
        return builder.EndTable();
    }

    public override void Fill(FlatTable table) => (X, Y, Z) = (table.Float(0), table.Float(1), table.Float(2));
}

/// <summary>One unit of a side as the battle begins.</summary>
public sealed class FB_Card : FlatRecord
{
    public static readonly FlatShape Schema = new(new(0, FlatKind.ULong), new(1, FlatKind.UInt), new(2, FlatKind.UInt));

    public ulong CardSeq;
    public uint CardIndex;

    /// <summary>The unit's total maximum life.</summary>
    public uint Hp;

    public override FlatShape Shape => Schema;

    public override int Write(FlatBufferBuilder builder)
    {
        builder.StartTable(3);
        builder.AddUlong(0, CardSeq, 0);
        builder.AddUint(1, CardIndex, 0);
        builder.AddUint(2, Hp, 0);
        return builder.EndTable();
    }

    public override void Fill(FlatTable table) => (CardSeq, CardIndex, Hp) = (table.ULong(0), table.UInt(1), table.UInt(2));
}

/// <summary>One side of the battle: its player and its units in the order of the side's list.</summary>
public sealed class FB_Team : FlatRecord
{
    public static readonly FlatShape Schema = new(new(0, FlatKind.ULong), new(1, FlatKind.Tables, () => FB_Card.Schema));

    public ulong UserSeq;
    public List<FB_Card> Cards = [];

    public override FlatShape Shape => Schema;

    public override int Write(FlatBufferBuilder builder)
    {
        var cards = Duel.Vector(builder, Cards);
        builder.StartTable(2);
        builder.AddUlong(0, UserSeq, 0);
        builder.AddOffset(1, cards, 0);
        return builder.EndTable();
    }

    public override void Fill(FlatTable table)
    {
        UserSeq = table.ULong(0);
        // Keeps the cards in the order they were sent; an absent vector gives an empty list, not
        // null.
        Cards = table.Tables(1)?.ConvertAll(card => ReadNested<FB_Card>(card)!) ?? [];
    }
}

/// <summary>One hit or heal on one unit; a negative amount heals.</summary>
public sealed class FB_Damage : FlatRecord
{
    /// <summary>
    /// SkillKey and the two amounts are signed though their kind is UInt: they share its 32 bits. A
    /// heal of -50 is stored with the same bits as 4294967246, and Fill gets -50 back because it
    /// reads with Int.
    /// </summary>
    public static readonly FlatShape Schema = new(
        new(0, FlatKind.ULong),
        new(1, FlatKind.ULong),
        new(2, FlatKind.Byte),
        new(3, FlatKind.Byte),
        new(4, FlatKind.UInt),
        new(5, FlatKind.Byte),
        new(6, FlatKind.UInt),
        new(7, FlatKind.UInt),
        new(8, FlatKind.UInt)
    );

    public ulong CardSeq;
    public ulong AttkerSeq;
    public sbyte DealType;
    public sbyte ApplyBuff;
    public int SkillKey;
    public sbyte SkillLevel;
    public int AdDamage;
    public int ApDamage;

    /// <summary>0 from the client; the life that the server worked out, in its relay.</summary>
    public uint CurHp;

    public override FlatShape Shape => Schema;

    public override int Write(FlatBufferBuilder builder)
    {
        builder.StartTable(9);
        builder.AddUlong(0, CardSeq, 0);
        builder.AddUlong(1, AttkerSeq, 0);
        builder.AddSbyte(2, DealType, 0);
        builder.AddSbyte(3, ApplyBuff, 0);
        builder.AddInt(4, SkillKey, 0);
        builder.AddSbyte(5, SkillLevel, 0);
        builder.AddInt(6, AdDamage, 0);
        builder.AddInt(7, ApDamage, 0);
        builder.AddUint(8, CurHp, 0);
        return builder.EndTable();
    }

    public override void Fill(FlatTable table)
    {
        (CardSeq, AttkerSeq, DealType, ApplyBuff) = (table.ULong(0), table.ULong(1), table.SByte(2), table.SByte(3));
        (SkillKey, SkillLevel, AdDamage, ApDamage, CurHp) = (table.Int(4), table.SByte(5), table.Int(6), table.Int(7), table.UInt(8));
    }
}

/// <summary>Helpers of the duel's hand-written tables.</summary>
public static class Duel
{
    public static int Vector(FlatBufferBuilder builder, IReadOnlyList<FlatRecord> records)
    {
        // Each record's table must be finished before StartVector, because the builder refuses a
        // table inside an open vector; ToArray makes the lazy Select run here.
        var offsets = records.Select(record => record.Write(builder)).ToArray();
        builder.StartVector(4, offsets.Length, 4);
        // The builder fills its buffer from the back, so the last element goes in first: for three
        // records the loop adds offsets 2, 1, 0, and a reader finds them as 0, 1, 2.
        for (var i = offsets.Length - 1; i >= 0; i--)
            builder.AddOffset(offsets[i]);
        return builder.EndVector().Value;
    }

    public static int Vector(FlatBufferBuilder builder, IReadOnlyList<ulong> values)
    {
        // Size and alignment follow the element: 8 bytes for a ulong, against 4 for an offset or a
        // uint and 1 for a byte.
        builder.StartVector(8, values.Count, 8);
        for (var i = values.Count - 1; i >= 0; i--)
            builder.AddUlong(values[i]);
        return builder.EndVector().Value;
    }

    public static int Vector(FlatBufferBuilder builder, IReadOnlyList<uint> values)
    {
        builder.StartVector(4, values.Count, 4);
        for (var i = values.Count - 1; i >= 0; i--)
            builder.AddUint(values[i]);
        return builder.EndVector().Value;
    }

    public static int Vector(FlatBufferBuilder builder, byte[] bytes)
    {
        builder.StartVector(1, bytes.Length, 1);
        for (var i = bytes.Length - 1; i >= 0; i--)
            builder.AddByte(bytes[i]);
        return builder.EndVector().Value;
    }

    /// <summary>
    /// Null gives 0, which a parent's AddOffset with default 0 leaves out; a created string has a
    /// non-zero offset. Call it before the parent's StartTable.
    /// </summary>
    public static int Text(FlatBufferBuilder builder, string? text) => text is null ? 0 : builder.CreateString(text).Value;
}
