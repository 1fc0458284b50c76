using Quilbrook.App;

namespace Quilbrook.Guild;

// Frames of the guild screens that only open themselves; their layouts are all they show.

public partial class NGuildCreateGui : NGuiBase;

public partial class NGuildDepositDlgGui : NGuiBase
{
    public TextInput? mUIInput;

    public static NGuildDepositDlgGui? sm_Instance => Current<NGuildDepositDlgGui>.Instance;
}

public partial class NGuildHonorFrameGui : NAddScrollViewItem
{
    public static NGuildHonorFrameGui? sm_Instance => Current<NGuildHonorFrameGui>.Instance;
}

public partial class NGuildContributivenessGui : NAddScrollViewItem
{
    public static NGuildContributivenessGui? sm_Instance => Current<NGuildContributivenessGui>.Instance;
}
