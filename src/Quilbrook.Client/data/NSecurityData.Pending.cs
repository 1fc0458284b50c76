/*
 * Holds two optional strings that stay null until set elsewhere.
 */
namespace Quilbrook.Data;

public partial class NSecurityData
{
    public string? key;

    public string? iv;
}
