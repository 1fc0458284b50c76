namespace Quilbrook.App;

/// <summary>A dialog or panel that a reply may close, through its own way of closing.</summary>
public interface IClosable
{
    void OnClick_Close();
}
