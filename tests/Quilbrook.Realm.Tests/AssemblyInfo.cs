using Quilbrook.Tests;
using Xunit.Sdk;
using Xunit.v3;

// The engine's world, the tables and the client's stores are process-wide, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: TestCollectionOrderer(typeof(ByName))]
[assembly: TestCaseOrderer(typeof(ByName))]

namespace Quilbrook.Tests;

/// <summary>The same order in every checkout, so that a failure on one machine can be repeated on another.</summary>
public sealed class ByName : ITestCollectionOrderer, ITestCaseOrderer
{
    public IReadOnlyCollection<T> OrderTestCollections<T>(IReadOnlyCollection<T> collections)
        where T : ITestCollection => [.. collections.OrderBy(collection => collection.TestCollectionDisplayName, StringComparer.Ordinal)];

    public IReadOnlyCollection<T> OrderTestCases<T>(IReadOnlyCollection<T> cases)
        where T : notnull, ITestCase => [.. cases.OrderBy(one => one.TestCaseDisplayName, StringComparer.Ordinal)];
}
