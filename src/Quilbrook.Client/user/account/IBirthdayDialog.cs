using Quilbrook.App;

namespace Quilbrook.User;

/// <summary>What the birthday's reply changes on its dialog: the purchase that waited for it, and the dialog closed.</summary>
public interface IBirthdayDialog : IClosable
{
    /// <summary>Goes on with the purchase that had to wait for the birthday; false when none waited.</summary>
    bool ResumePurchase();
}
