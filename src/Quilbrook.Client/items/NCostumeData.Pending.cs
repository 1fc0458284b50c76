/*
 * Answers a costume's model path with one constant, whatever state the costume is in.
 */
namespace Quilbrook.Items;

public partial class NCostumeData
{
    public string GetModelPath() => "";
}
