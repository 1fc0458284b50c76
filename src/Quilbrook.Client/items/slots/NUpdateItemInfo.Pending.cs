/*
 * Answers both detail taps on Quilbrook.Items.NUpdateItemInfo with the ComingSoon notice.
 */
namespace Quilbrook.Items;

public partial class NUpdateItemInfo
{
    public void OnClick_ItemDetail() => ComingSoon.Show();

    public void Try_ItemDetail(bool skipOverlap) => ComingSoon.Show();
}
