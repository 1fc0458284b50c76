namespace Quilbrook.Heroes;

/// <summary>What replies change on a hero's page of the book.</summary>
public interface IBookDetail
{
    /// <summary>Opens the special composition of the hero again, with the reserve just read.</summary>
    void OnClick_SpecialCompose();
}
