using System.Security.Cryptography;

namespace Quilbrook.Data;

// The web cipher's key, and the checksums by which the server compares our data files with its own.
public partial class NDataManager
{
    private const int KeyLength = 32;
    private const int IvLength = 16;

    public RecordTable<NSecurityData> SecurityTable { get; } =
        new(
            "security",
            "LoadSecurityData",
            "SecurityData",
            TableRules.Binary | TableRules.Quiet | TableRules.FinishedAfterMiss | TableRules.RowsSurviveReset | TableRules.PathsSurviveReset
        )
        {
            Merges = true,
            AfterFile = data => data.DecipherSecurityData(),
            AfterLoad = data => data.FinishSecurityData(),
        };

    public NSecurityData? SecurityData
    {
        get
        {
            SecurityTable.Load();
            return SecurityTable.Record;
        }
    }

    public string CheckListPath => WithSuffix(m_XmlCheckLoadingPath, $"_{Publisher}");

    public static string MD5_HashString(byte[]? bytes) => bytes == null ? "" : Convert.ToHexStringLower(MD5.HashData(bytes));

    /// <summary>Derives the pair that protects the binary security file. The settings must agree with the tool that wrote it.</summary>
    public static void Build_KeyIv(string md5_key, string md5_iv, out string out_key, out string out_iv)
    {
        (out_key, out_iv) = (Fit(md5_key, KeyLength), Fit(md5_iv, IvLength));

        static string Fit(string digest, int length) =>
            (digest.Length > 0 ? digest : Settings.Get("DataKeyFiller")).PadRight(length, Settings.Get("DataKeyPad", '0'))[..length];
    }

    /// <summary>The digest of each existing file that the check list names.</summary>
    public List<string> GetXmlMd5List()
    {
        if (ReadFile(CheckListPath) is { Length: > 0 } list)
            return [.. DataFile.Parse(list).Elements().Select(file => ReadFile(file.Value)).OfType<byte[]>().Select(MD5_HashString)];

        Log.Error($"GetXmlMd5List::{CheckListPath} cant loading.");
        return [];
    }

    /// <summary>Deciphers the key and vector that a binary file has just written, so that a file missing after it leaves them usable.</summary>
    private void DecipherSecurityData()
    {
        if (!m_ReadFromBin || SecurityTable.Record is not { } record)
            return;

        Build_KeyIv(Digest(record.key_file), Digest(record.iv_file), out var key, out var iv);
        (record.key, record.iv) = (Aes256Text.Decipher(record.key, key, iv), Aes256Text.Decipher(record.iv, key, iv));

        string Digest(string path) => path.Length == 0 ? "" : MD5_HashString(ReadFile(path));
    }

    /// <summary>Without a file, plain text gives an empty record, and a binary file none.</summary>
    private void FinishSecurityData()
    {
        if (!m_ReadFromBin)
            SecurityTable.Record ??= new();
        else if (SecurityTable.Record == null)
            Log.Error("Security is null");
    }
}
