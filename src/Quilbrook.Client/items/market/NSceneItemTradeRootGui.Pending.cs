/*
 * Looks up the current market root through Current, and declares update methods whose bodies are
 * empty, so calling one of them changes nothing.
 */
namespace Quilbrook.Items;

public partial class NSceneItemTradeRootGui : NSceneRootGuiBase
{
    public static NSceneItemTradeRootGui? sm_Instance => Current<NSceneItemTradeRootGui>.Instance;

    public void Update_RemaindTradeCount() { }

    public void Update_RegistGui() { }

    public void Add_RegistListGui(NetTradeItemInfo listing) { }

    public void Remove_RegistListGui(ulong tradeSeq) { }

    public void Update_RegistListGui(List<NetTradeItemInfo> removed, List<NetTradeItemInfo> added) { }
}
