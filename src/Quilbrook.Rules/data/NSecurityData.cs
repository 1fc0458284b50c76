namespace Quilbrook.Data;

/// <summary>The key and vector of the web cipher. In a binary file they are enciphered under the digests of the two named files.</summary>
public class NSecurityData
{
    [Cell("key")]
    public string key = "";

    [Cell("iv")]
    public string iv = "";

    [Cell("key_file")]
    public string key_file = "";

    [Cell("iv_file")]
    public string iv_file = "";
}
