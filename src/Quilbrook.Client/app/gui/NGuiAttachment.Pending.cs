/*
 * Holds a reference to one node, with no behaviour here.
 */
namespace Quilbrook.App;

public partial class NGuiAttachment : Component
{
    public Node? m_AttachObj;
}
