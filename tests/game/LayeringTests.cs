/*
 * Checks in a compiled assembly that no type uses one from a higher layer, a type's layer being
 * the folder of its source under src/game. One test judges the game's own assembly. The others
 * hand small sources to the helper Faults, which compiles them and puts the result through the
 * same TypeGraph and LayerRule, to prove that the rule finds what it should and no more.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Emit;

namespace Kestrelvane.Duskwarden.Tests;

/// <summary>No type of the game uses a type of a layer above its own.</summary>
public sealed class LayeringTests
{
    [Fact]
    public void TheGameUsesNoLayerAboveItsOwn()
    {
        var faults = LayerRule.Faults(TypeGraph.Read(typeof(Game).Assembly.Location));

        Assert.True(faults.Count == 0, $"{faults.Count} upward uses:\n{string.Join("\n", faults)}");
    }

    [Theory]
    [InlineData("private Screen? m_Screen;")]
    [InlineData("public System.Collections.Generic.List<Screen> Screens() => [];")]
    [InlineData("public void Show() => Screen.Open();")]
    [InlineData("public object Kind => typeof(Screen);")]
    [InlineData("public bool Is(object o) => o is Screen;")]
    [InlineData("[Shown] public void Draw() { }")]
    [InlineData("public void Later() => System.Threading.Tasks.Task.Run(() => Screen.Open());")]
    public void AnUpwardUseIsFoundWhereverItHides(string member)
    {
        // Each member is put into Low, in the base layer, and reaches for a type in presentation.
        // In the last case the use sits in a lambda, whose body lands in a nested class, yet the
        // fault must still name Low.
        var faults = Faults(
            ("src/game/base/Low.cs", $"public class Low {{ {member} }}"),
            ("src/game/presentation/Screen.cs", "public class Screen { public static void Open() { } }"),
            ("src/game/presentation/ShownAttribute.cs", "public class ShownAttribute : System.Attribute { }"));

        // The expected text stops before the used type's name, because one case uses
        // ShownAttribute and the others Screen.
        Assert.StartsWith("base Low uses presentation ", Assert.Single(faults), StringComparison.Ordinal);
    }

    [Fact]
    public void ADownwardUseIsAllowedAndAFolderOutsideTheLayersIsNamed()
    {
        var faults = Faults(
            ("src/game/mission/Top.cs", "public class Top : Low { Low m_Low = new(); }"),
            ("src/game/base/Low.cs", "public class Low { }"),
            ("src/game/core/Stray.cs", "public enum Stray { One }"));

        Assert.Equal(["Stray is in src/game/core/, which is no layer"], faults);
    }

    // Compiles the files under the paths given, as the game is built, and judges the result.
    private static List<string> Faults(params (string Path, string Code)[] files)
    {
        var folder = Directory.CreateTempSubdirectory("layers");
        try
        {
            var root = folder.FullName.Replace('\\', '/');
            // Without an encoding the compiler refuses to write debug information for a source
            // given as a string.
            var trees = files.Select(file => CSharpSyntaxTree.ParseText(file.Code, path: $"{root}/{file.Path}", encoding: System.Text.Encoding.UTF8));
            // Several of these types live in one assembly, hence the Distinct.
            var references = new[] { typeof(object), typeof(List<>), typeof(Task), typeof(Attribute) }
                .Select(type => type.Assembly.Location)
                .Append(Path.Combine(Path.GetDirectoryName(typeof(object).Assembly.Location)!, "System.Runtime.dll"))
                .Distinct()
                .Select(path => MetadataReference.CreateFromFile(path));
            var compilation = CSharpCompilation.Create(
                "Fixture",
                trees,
                references,
                new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
            var assembly = Path.Combine(folder.FullName, "Fixture.dll");
            // Both files must be closed before TypeGraph reads the assembly. The pdb beside it
            // carries the source paths.
            using (var image = File.Create(assembly))
            using (var pdb = File.Create(Path.ChangeExtension(assembly, ".pdb")))
            {
                var result = compilation.Emit(image, pdb, options: new EmitOptions(debugInformationFormat: DebugInformationFormat.PortablePdb));
                // A fixture that does not compile fails here with its diagnostics.
                Assert.True(result.Success, string.Join("\n", result.Diagnostics));
            }

            return LayerRule.Faults(TypeGraph.Read(assembly));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
