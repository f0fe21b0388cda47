/*
 * Compiles short snippets in memory next to a small colour type and checks what two analyzers
 * report: MORVA001 for blocking on a task, MORVA002 for making a colour outside its allowed
 * places. Each test wraps its case in a class named Screen and hands it to Run with a path and,
 * where needed, an exemption list. Run returns the findings as id and message, which the tests
 * compare whole or count.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Morva.Analyzers.Tests;

public class RuleTests
{
    // Enough of the engine's colour for the rule to know it.
    private const string Engine = """
        namespace Morva.Engine
        {
            public readonly record struct Color(float R, float G, float B, float A = 1f)
            {
                public static readonly Color White = new(1, 1, 1);
                public static readonly Color Red = new(1, 0, 0);
                public static Color Hex(uint rgb, float alpha = 1f) => default;
            }
        }
        """;

    /// <summary>
    /// A non-null named is the text the message must quote; null expects no finding. The Lazy and
    /// IsCompletedSuccessfully cases show that reading a property is not enough to be reported.
    /// </summary>
    [Theory]
    [InlineData("int Get(Task<int> task) => task.Result;", ".Result")]
    [InlineData("void Get(Task task) => task.Wait();", ".Wait()")]
    [InlineData("int Get(Task<int> task) => task.GetAwaiter().GetResult();", ".GetAwaiter().GetResult()")]
    [InlineData("int Get(ValueTask<int> task) => task.Result;", ".Result")]
    [InlineData("async Task<int> Get(Task<int> task) => await task;", null)]
    [InlineData("int Get(Lazy<int> value) => value.Value;", null)]
    [InlineData("int Get(Task<int> task) => task.IsCompletedSuccessfully ? 1 : 0;", null)]
    public void Blocking_on_a_task_is_an_error_and_awaiting_it_is_not(string member, string? named)
    {
        var found = Run($"using System; using System.Threading.Tasks; class Screen {{ {member} }}", "src/Morva.Game/Screen.cs");

        Assert.Equal(named is null ? [] : [$"MORVA001 '{named}' blocks until the task ends; await it or continue from it (in Screen.Get)"], found);
    }

    /// <summary>
    /// Color.Red is reported while Color.White, faded through WithAlpha, is not, and neither is
    /// default.
    /// </summary>
    [Theory]
    [InlineData("Color Tint() => Color.Hex(0x123456);", "'Color.Hex'")]
    [InlineData("Color Tint() => new Color(0.2f, 0.3f, 0.4f);", "'new Color(...)'")]
    [InlineData("Color Tint() => Color.Red;", "'Color.Red'")]
    [InlineData("Color Tint() => Color.White.WithAlpha(0.5f);", null)]
    [InlineData("Color Tint() => default;", null)]
    public void A_colour_made_outside_the_theme_is_an_error_and_a_free_one_is_not(string member, string? named)
    {
        // WithAlpha is declared here because the engine text has none; it hands back its argument
        // and so makes no colour itself.
        string code = $"using Morva.Engine; static class C {{ public static Color WithAlpha(this Color c, float a) => c; }} class Screen {{ {member} }}";

        var found = Run(code, "src/Morva.Content/Market/Screen.cs");

        Assert.Equal(named is null ? [] : [$"MORVA002 {named} makes a colour here; name one of Theme's, or make it in the art (in Screen.Tint)"], found);
    }

    /// <summary>
    /// The last two cases list the right rule for another member and the right member under the
    /// other rule; both still leave one error, so an entry must match in both.
    /// </summary>
    [Theory]
    [InlineData("src/Morva.Content/Kit/Theme.cs", "", 0)]
    [InlineData("src/Morva.Content/Art/Emblems.cs", "", 0)]
    [InlineData("src/Morva.Content/Market/Screen.cs", "MORVA002 Screen.Tint", 0)]
    [InlineData("src/Morva.Content/Market/Screen.cs", "MORVA002 Screen.Other", 1)]
    [InlineData("src/Morva.Content/Market/Screen.cs", "MORVA001 Screen.Tint", 1)]
    public void The_exemptions_name_the_places_and_the_members_that_came_before_a_rule(string path, string listed, int errors)
    {
        // The first entry names a file and the second, with its closing slash, a folder; the note
        // and the blank line left by an empty listed must not change the result.
        string list = $"MORVA002 src/Morva.Content/Kit/Theme.cs\nMORVA002 src/Morva.Content/Art/\n# a note\n{listed}\n";

        var found = Run("using Morva.Engine; class Screen { Color Tint() => Color.Hex(1); }", path, list);

        Assert.Equal(errors, found.Count);
    }

    private static List<string> Run(string code, string path, string exemptions = "")
    {
        var trees = new[] { CSharpSyntaxTree.ParseText(Engine, path: "src/Morva.Engine/Color.cs"), CSharpSyntaxTree.ParseText(code, path: "/repo/" + path) };
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(file => MetadataReference.CreateFromFile(file));
        var compilation = CSharpCompilation.Create("Probe", trees, references, new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        // A snippet that does not compile might yield no findings and pass a case that expects
        // none, so compile errors fail the test first.
        Assert.Empty(compilation.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error));

        var options = new AnalyzerOptions([new Text("/repo/tools/Morva.Analyzers/Exemptions.txt", exemptions)]);
        var found = compilation.WithAnalyzers([new BlockingAnalyzer(), new ColourAnalyzer()], options)
            .GetAnalyzerDiagnosticsAsync().GetAwaiter().GetResult();
        // The engine's tree is analysed too, so only findings in the snippet's tree are kept; the
        // ending is compared because that tree's path has /repo/ in front.
        return [.. found.Where(diagnostic => diagnostic.Location.SourceTree?.FilePath.EndsWith(path, StringComparison.Ordinal) == true)
            .Select(diagnostic => $"{diagnostic.Id} {diagnostic.GetMessage()}")];
    }

    private sealed class Text(string path, string text) : AdditionalText
    {
        public override string Path => path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }
}
