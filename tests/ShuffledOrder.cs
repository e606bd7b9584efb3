using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCaseOrderer(ArenaBrawl.Tests.ShuffledOrder.TypeName, ArenaBrawl.Tests.ShuffledOrder.AssemblyName)]
[assembly: TestCollectionOrderer(ArenaBrawl.Tests.ShuffledOrder.TypeName, ArenaBrawl.Tests.ShuffledOrder.AssemblyName)]

namespace ArenaBrawl.Tests;

/// <summary>
/// Runs the test classes, and the tests inside each, in an order shuffled by the seed in
/// <c>ARENA_TEST_SHUFFLE</c> (xunit's usual order without it), so a test that leans on another's
/// leftovers shows itself. The same seed gives the same order.
/// </summary>
public sealed class ShuffledOrder : ITestCaseOrderer, ITestCollectionOrderer
{
    public const string TypeName = "ArenaBrawl.Tests.ShuffledOrder";
    public const string AssemblyName = "ArenaBrawl.Tests";
    public const string SeedVariable = "ARENA_TEST_SHUFFLE";

    private static readonly int? Seed = int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), out int seed) ? seed : null;

    private readonly DefaultTestCaseOrderer usualCases;
    private readonly DefaultTestCollectionOrderer usualCollections;

    public ShuffledOrder(IMessageSink diagnostics)
    {
        usualCases = new DefaultTestCaseOrderer(diagnostics);
        usualCollections = new DefaultTestCollectionOrderer();
    }

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases) where TTestCase : ITestCase =>
        Seed is int seed ? Shuffled(testCases, c => c.UniqueID, seed) : usualCases.OrderTestCases(testCases);

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        Seed is int seed ? Shuffled(testCollections, c => c.DisplayName, seed) : usualCollections.OrderTestCollections(testCollections);

    // Sorted first so the order depends on the seed alone, then shuffled by a source seeded from the seed
    // and the first name, so each class gets an order of its own.
    private static List<T> Shuffled<T>(IEnumerable<T> items, Func<T, string> name, int seed)
    {
        var list = items.OrderBy(name, StringComparer.Ordinal).ToList();
        if (list.Count < 2) return list;
        var random = new Random(seed ^ StableHash(name(list[0])));
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    private static int StableHash(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text) hash = (hash ^ c) * 16777619;
        return unchecked((int)hash);
    }
}
