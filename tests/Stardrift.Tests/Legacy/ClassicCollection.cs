namespace Stardrift.Tests.Legacy;

/// <summary>The classic sound player keeps its clips and source in static fields, so these tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClassicCollection
{
    public const string Name = "Classic mode statics";
}
