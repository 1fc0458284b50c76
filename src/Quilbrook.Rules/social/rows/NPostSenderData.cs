using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Social;

/// <summary>The name and picture of a sender of letters.</summary>
public partial class NPostSenderData
{
    [Cell("id")]
    public int m_SenderIndex;

    [Cell("senderNs", Refers = typeof(TextTable))]
    public string m_SenderNs = "";

    [Cell("senderSpriteName", Refers = typeof(Texture))]
    public string m_SenderSpriteName = "";

    public string GetSenderNs() => NUtil.Localize(m_SenderNs);
}
