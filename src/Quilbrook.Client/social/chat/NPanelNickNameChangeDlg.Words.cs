/*
 * Checks nicknames against the bad word manager; without one, names pass.
 */
using Quilbrook.User;

namespace Quilbrook.App;

public partial class NPanelNickNameChangeDlg
{
    private static partial bool HasBadWord(string name) => NBadWordManager.sm_Instance?.IsBadWordContain(name) == true;
}
