using Quilbrook.User;

namespace Quilbrook.Shop;

/// <summary>A mark that lights while a free product can be taken: never taken, or its wait is over.</summary>
public partial class NFreeProductNewMarkGui : Component
{
    public int m_ProductIndex;
    public NPolicyLockContent m_LockContent;
    public Node? m_NewMark;

    protected override void OnStart() => m_NewMark?.Active = IsFree(m_ProductIndex, m_LockContent);

    public static bool IsFree(int productIndex, NPolicyLockContent lockContent) =>
        NShopInven.sm_Instance is { } shop
        && productIndex > 0
        && (shop.FindProductInst(productIndex) is not { } bought || NShopInven.IsCoolTimeOver(bought))
        && (lockContent == NPolicyLockContent.None || !NUserInstance.IsLockContent(lockContent));
}
