/*
 * Keeps lists of server names under string keys, and gives one text for any help index.
 */
namespace Quilbrook.User;

public partial class NPolicyData
{
    public Dictionary<string, NConnectServerLock> m_ConnectSeverList = [];

    public class NConnectServerLock
    {
        public List<string> connect_sever_name = [];
    }

    public string GetHelpURL(int helpIndex) => "";
}
