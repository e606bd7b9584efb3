using System.Reflection;
using Xunit.Sdk;

namespace ArenaBrawl.Boards.Tests.Kit;

/// <summary>
/// One case of a store theory: <c>[OnStore(false)]</c> runs it on SQLite, <c>[OnStore(true)]</c> on
/// PostgreSQL, skipped with the reason when <see cref="TestStore.PostgresVariable"/> is not set.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class OnStoreAttribute : DataAttribute
{
    private readonly bool postgres;

    public OnStoreAttribute(bool postgres)
    {
        this.postgres = postgres;
        if (postgres && TestStore.PostgresServer == null) Skip = PostgresFactAttribute.NotGiven;
    }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[postgres]];
}

/// <summary>A test that needs PostgreSQL: skipped, with the reason, when none was given.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public const string NotGiven = $"{TestStore.PostgresVariable} is not set: no PostgreSQL server to test on (.ci/run starts one)";

    public PostgresFactAttribute()
    {
        if (TestStore.PostgresServer == null) Skip = NotGiven;
    }
}
