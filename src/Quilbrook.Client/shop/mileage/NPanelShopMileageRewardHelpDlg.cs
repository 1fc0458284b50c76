/*
 * Puts a single highlight on the player's grade at the start, and opens a reward table for the
 * grade that is clicked. Each click handler hands its product constant to OpenTable, which stores
 * it in the table dialog's static sm_MileageProductIndex and then opens that dialog.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.Shop_Mileage;

namespace Quilbrook.Shop;

/// <summary>Explains the mileage grades, marks the player's, and lists what each grade's product gives.</summary>
public partial class NPanelShopMileageRewardHelpDlg : NGuiBase
{
    public const string TableKey = "bundle/gui/shop/NPanelShopMileageRewardTableDlg";

    /// <summary>Where each grade's mark stands, from grade B to grade R.</summary>
    public Node?[] m_GradeTrans = [];
    public Node? m_Effect;

    public static NPanelShopMileageRewardHelpDlg? sm_Instance => Current<NPanelShopMileageRewardHelpDlg>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        if (m_Effect is not { } effect || m_GradeTrans is [])
            return;
        // Grades count from 1 and m_GradeTrans from 0, so grade 2 takes element 1. No user gives
        // grade 0, which hides the effect, as does a grade beyond the array.
        var grade = NUserInstance.sm_Instance is { } user ? NShopInven.GetMileageGrade(user.Mileage) : 0;
        if (grade >= 1 && m_GradeTrans.ElementAtOrDefault(grade - 1) is { } anchor)
        {
            // Dropping the world position and zeroing the local one puts the effect exactly on its
            // anchor.
            effect.SetParent(anchor, keepWorld: false);
            effect.LocalPosition = Vector3.Zero;
            effect.Active = true;
        }
        else
            effect.Active = false;
    }

    public void OnClick_Open_R_Mileage() => OpenTable(R_Grade_Product);

    public void OnClick_Open_SS_Mileage() => OpenTable(SS_Grade_Product);

    public void OnClick_Open_S_Mileage() => OpenTable(S_Grade_Product);

    public void OnClick_Open_A_Mileage() => OpenTable(A_Grade_Product);

    public void OnClick_Open_B_Mileage() => OpenTable(B_Grade_Product);

    public void OpenMileageRewardTableDlg()
    {
        if (NShopMileageRewardTableDlg.sm_Instance is null && NManagerBase.sm_BaseInstance is not null)
            Dialogs.Open<NShopMileageRewardTableDlg>(TableKey, CachingType.Mortality_LoadStep);
    }

    private void OpenTable(int product)
    {
        // Must come before the opening, because the table dialog takes its product from this
        // field.
        NShopMileageRewardTableDlg.sm_MileageProductIndex = product;
        OpenMileageRewardTableDlg();
    }
}
