/*
 * Holds one amplification row as plain integers, each bound to a table column by its Cell
 * attribute; the column name makes the link, as protectTicket feeds useProtectTicket.
 */
using Quilbrook.Data;

namespace Quilbrook.Items;

/// <summary>The odds of one level of amplification.</summary>
public partial class NItemAmplifyData
{
    [Cell("id")]
    public int id;

    [Cell("amplifyId")]
    public int amplifyId;

    [Cell("successRate")]
    public int successRate;

    [Cell("failRate")]
    public int failRate;

    [Cell("downRate")]
    public int downRate;

    [Cell("resetRate")]
    public int resetRate;

    [Cell("destroyRate")]
    public int destroyRate;

    [Cell("protectTicket")]
    public int useProtectTicket;
}
