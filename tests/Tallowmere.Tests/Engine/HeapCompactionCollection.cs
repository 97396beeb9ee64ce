namespace Tallowmere.Tests.Engine;

/// <summary>Tests that count the process's garbage collections run one at a time, with nothing beside them.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HeapCompactionCollection
{
    public const string Name = "Heap compaction";
}
