/*
 * Warns where a colour is made from numbers, parsed or taken from a library's named hues. One
 * Check serves four kinds of operation: it turns a match into the text for the message, or into
 * null when there is nothing to tell. Findings then pass through the exemptions, read once per
 * compilation, and that list is what lets the theme and the art make colours, as the rule itself
 * knows no places.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Morva.Analyzers;

/// <summary>
/// A colour is made in the theme or in the art, and everything else names one of theirs, so that the game keeps one palette:
/// no colour from numbers, from a text or from the drawing library's named ones elsewhere. White, black and clear are no hue and
/// stay free, as tints that change nothing.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class ColourAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "MORVA002";

    /// <summary>
    /// Compared with what ToDisplayString gives, so these must stay the full names: a type that is
    /// renamed or moved to another namespace would silently stop matching.
    /// </summary>
    private const string Colour = "Morva.Engine.Color";
    private const string SkiaColour = "SkiaSharp.SKColor";
    private const string SkiaNamedColours = "SkiaSharp.SKColors";

    private static readonly DiagnosticDescriptor Rule = new(
        Id,
        "A colour outside the theme and the art",
        "'{0}' makes a colour here; name one of Theme's, or make it in the art (in {1})",
        "Morva",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    private static readonly ImmutableHashSet<string> Makers = ["Hex", "FromBytes", "TryParse", "Parse", "FromHsl", "FromHsv"];
    /// <summary>
    /// Hues and NoHue work in opposite ways. Hues lists what is reported on the engine's colour, so
    /// a hue added there passes until it is listed here; NoHue lists what is spared among Skia's
    /// named colours, so the rest are reported.
    /// </summary>
    private static readonly ImmutableHashSet<string> Hues = ["Red", "Green", "Blue", "Yellow"];
    private static readonly ImmutableHashSet<string> NoHue = ["White", "Black", "Transparent", "Empty"];

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var exemptions = Exemptions.Read(start.Options.AdditionalFiles);
            start.RegisterOperationAction(operation => Check(operation, exemptions), OperationKind.ObjectCreation,
                OperationKind.Invocation, OperationKind.FieldReference, OperationKind.PropertyReference);
        });
    }

    private static void Check(OperationAnalysisContext context, Exemptions exemptions)
    {
        // The value of a colour is not looked at: new SKColor(255, 255, 255) is reported though it
        // is white, while SKColors.White passes. A constructor without arguments passes as well,
        // and so does an instance method, whatever its name.
        string? what = context.Operation switch
        {
            IObjectCreationOperation { Type: { } type, Arguments.Length: > 0 } when IsColour(type) => $"new {type.Name}(...)",
            IInvocationOperation { TargetMethod: { IsStatic: true } method } when IsColour(method.ContainingType) && Makers.Contains(method.Name)
                => $"{method.ContainingType.Name}.{method.Name}",
            IFieldReferenceOperation { Field: { IsStatic: true } field } when IsNamedHue(field) => $"{field.ContainingType.Name}.{field.Name}",
            IPropertyReferenceOperation { Property: { IsStatic: true } property } when IsNamedHue(property) => $"{property.ContainingType.Name}.{property.Name}",
            _ => null,
        };
        if (what is not null)
            exemptions.Report(context, Rule, context.Operation.Syntax, what);
    }

    private static bool IsColour(ITypeSymbol? type) => type?.ToDisplayString() is Colour or SkiaColour;

    /// <summary>
    /// SKColors.Crimson is not in NoHue and is reported; Color.White is not in Hues and passes. A
    /// member of another type falls to the last arm.
    /// </summary>
    private static bool IsNamedHue(ISymbol member) => member.ContainingType?.ToDisplayString() switch
    {
        Colour => Hues.Contains(member.Name),
        SkiaNamedColours => !NoHue.Contains(member.Name),
        _ => false,
    };
}
