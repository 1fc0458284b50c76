using System.Reflection;

namespace Quilbrook.Net;

/// <summary>The numbered values of an event record, Data1 to Data30 and UserData1 to UserData20, read and written by their number.</summary>
public static class EventValues
{
    public const int DataCount = 30;
    public const int UserDataCount = 20;

    private static readonly FieldInfo[] DataFields = Numbered("Data", DataCount);
    private static readonly FieldInfo[] UserDataFields = Numbered("UserData", UserDataCount);
    private static readonly FieldInfo[] AllFields = typeof(NetEventInfo).GetFields(BindingFlags.Public | BindingFlags.Instance);

    private static FieldInfo[] Numbered(string prefix, int count) =>
        [.. Enumerable.Range(1, count).Select(n => typeof(NetEventInfo).GetField($"{prefix}{n}")!)];

    /// <summary>Data of number n; 0 for a number outside 1 to 30.</summary>
    public static int Data(this NetEventInfo info, int n) => n is >= 1 and <= DataCount ? (int)DataFields[n - 1].GetValue(info)! : 0;

    /// <summary>UserData of number n; 0 for a number outside 1 to 20.</summary>
    public static int UserData(this NetEventInfo info, int n) =>
        n is >= 1 and <= UserDataCount ? (int)UserDataFields[n - 1].GetValue(info)! : 0;

    public static void SetData(this NetEventInfo info, int n, int value)
    {
        if (n is >= 1 and <= DataCount)
            DataFields[n - 1].SetValue(info, value);
    }

    public static void SetUserData(this NetEventInfo info, int n, int value)
    {
        if (n is >= 1 and <= UserDataCount)
            UserDataFields[n - 1].SetValue(info, value);
    }

    /// <summary>Copies every field of the origin into the target, which stays the same object.</summary>
    public static void CopyInto(NetEventInfo target, NetEventInfo origin)
    {
        foreach (var field in AllFields)
            field.SetValue(target, field.GetValue(origin));
    }

    public static NetEventInfo Copy(NetEventInfo origin)
    {
        var copy = new NetEventInfo();
        CopyInto(copy, origin);
        return copy;
    }
}
