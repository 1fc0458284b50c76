using static Quilbrook.Heroes.NGameBooksRootGui;

namespace Quilbrook.Tests.Heroes;

/// <summary>The job and element filters of the book by job and element name every choice in words.</summary>
public sealed class BookFilterTextTests : ClientTest
{
    [Fact]
    public void EveryJobAndElementHasItsText()
    {
        var jobs = Enum.GetValues<SortJob>().Where(job => job is >= SortJob.King and <= SortJob.Core);
        Assert.All(jobs, job => Assert.DoesNotContain("_", GetJobString((int)job)));

        var before = sm_SortElem;
        try
        {
            foreach (var element in Enum.GetValues<SortElemental>().Where(e => e is > SortElemental.AllElemental and < SortElemental.Max))
            {
                sm_SortElem = element;
                Assert.DoesNotContain("_", GetElementalString());
            }
        }
        finally
        {
            sm_SortElem = before;
        }
    }
}
