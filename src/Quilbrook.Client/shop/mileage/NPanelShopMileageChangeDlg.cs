/*
 * Marks the player's mileage grade and buys the product that the mileage earns. OnStart draws the
 * marks through UpdateMileageInfo. OnClick_ChangeMileage asks first, and a yes runs ChangeMileage,
 * which sends the purchase through NSession.
 */
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Shop;

/// <summary>Spends the mileage on the product of its grade. The purchase's answer closes the dialog.</summary>
public partial class NPanelShopMileageChangeDlg : NGuiBase, IMileageExchange
{
    public Node? m_Mileage_R_Grade;
    public Node? m_Mileage_SS_Grade;
    public Node? m_Mileage_S_Grade;
    public Node? m_Mileage_A_Grade;
    public Node? m_Mileage_B_Grade;

    public static NPanelShopMileageChangeDlg? sm_Instance => Current<NPanelShopMileageChangeDlg>.Instance;

    private static uint Mileage => NUserInstance.sm_Instance?.Mileage ?? 0;

    protected override void OnStart()
    {
        base.OnStart();
        UpdateMileageInfo();
    }

    public void UpdateMileageInfo()
    {
        // The order runs from B to R because place 0 stands for grade 1: grade 3 lights only
        // m_Mileage_S_Grade, and a grade of 0 matches no place, so all marks go dark.
        Node?[] marks = [m_Mileage_B_Grade, m_Mileage_A_Grade, m_Mileage_S_Grade, m_Mileage_SS_Grade, m_Mileage_R_Grade];
        var grade = NShopInven.GetMileageGrade(Mileage);
        foreach (var (mark, place) in marks.Select((mark, place) => (mark, place)))
            mark?.Active = place == grade - 1;
    }

    public void OnClick_ChangeMileage()
    {
        if (NShopInven.GetMileageProduct(Mileage) is null)
            return;
        NMessageBoxYesNo.OpenMessageBoxYesNo(
            NUtil.Localize("Label_Common_Notify"),
            NUtil.Localize("Message_Shop_Use_MileagePoint"),
            NEventDelegate.Of(ChangeMileage),
            null
        );
    }

    public void ChangeMileage()
    {
        // Looked up again, since the mileage may have changed while the question was open.
        if (NShopInven.GetMileageProduct(Mileage) is not { } row)
            return;
        var product = new NProductInstance(row);
        NSession.Request(session => session.Process_ShopPurchase(product, false, null, true, ""));
    }
}
