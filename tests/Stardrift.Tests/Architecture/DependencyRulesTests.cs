using ArchUnitNET.Domain;
using ArchUnitNET.Fluent;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Stardrift.Tests.Architecture;

/// <summary>The layering of the built assemblies: the engine knows no game code; core reaches only services; the
/// classic mode only the engine and services; gameplay never the menus; and nothing but scenes/ sees scenes/ (or the
/// classic mode, which shares nothing with the rest). The project split guards some of this at compile time; this
/// test guards all of it, on the compiled code, whatever a future project reference allows.</summary>
public class DependencyRulesTests
{
    static readonly ArchUnitNET.Domain.Architecture Built = new ArchLoader().LoadAssemblies(
        typeof(Stardrift.Platform.Hosting.Engine).Assembly,
        typeof(Stardrift.Core.Logic).Assembly,
        typeof(Stardrift.Legacy.ClassicScenes).Assembly,
        typeof(Stardrift.Scenes.GameSetup).Assembly).Build();

    static IObjectProvider<IType> In(string folder) =>
        Types().That().ResideInNamespaceMatching($@"^Stardrift\.{folder}(\..+)?$").As(folder);

    public static TheoryData<string, string[]> Rules => new()
    {
        { "Platform", ["Core", "Gameplay", "UI", "Services", "Legacy", "Scenes"] },
        { "Core", ["Gameplay", "UI", "Legacy", "Scenes"] },
        { "Services", ["Gameplay", "UI", "Legacy", "Scenes"] },
        { "Legacy", ["Core", "Gameplay", "UI", "Scenes"] },
        { "Gameplay", ["UI", "Legacy", "Scenes"] },
        { "UI", ["Legacy", "Scenes"] },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_folder_depends_on_none_of_the_folders_it_must_not_see(string folder, string[] forbidden)
    {
        foreach (var other in forbidden)
            Types().That().Are(In(folder)).Should().NotDependOnAny(In(other)).Check(Built);
    }

    [Fact]
    public void Every_rule_names_folders_that_hold_code() =>
        Assert.All(new[] { "Platform", "Core", "Services", "Legacy", "Gameplay", "UI", "Scenes" },
            folder => Assert.NotEmpty(In(folder).GetObjects(Built)));
}
