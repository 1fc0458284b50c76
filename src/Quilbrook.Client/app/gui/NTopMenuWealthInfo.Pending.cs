/*
 * Holds the wealth type set on this component, as plain read-write state.
 */
namespace Quilbrook.App;

public partial class NTopMenuWealthInfo : Component
{
    public WealthType MainWealthType { get; set; }
}
