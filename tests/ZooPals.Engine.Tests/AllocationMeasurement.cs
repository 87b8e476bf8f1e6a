namespace ZooPals.Engine.Tests;

/// <summary>
/// Tests that count the bytes their own thread allocates run alone, after the others: while other
/// tests run beside them in the same process, the runtime now and then charges the measuring thread
/// with a few kilobytes it never allocated (seen even over a loop of plain arithmetic).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationMeasurement
{
    public const string Name = "Allocation measurement";
}
