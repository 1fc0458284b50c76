/*
 * Answers with an empty detail text, and Refresh changes nothing.
 */
namespace Quilbrook.Battle;

public partial class NBuffViewGui : Component
{
    public string DetailMessage => "";

    public void Refresh() { }
}
