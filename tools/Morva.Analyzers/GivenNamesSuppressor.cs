using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Morva.Analyzers;

/// <summary>
/// The naming rules of .editorconfig are for the names that we choose. Some names were given to us as they stand, and every
/// window, field and call that bears one is listed in GivenNames.txt, one a line; this keeps the naming rules off those.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class GivenNamesSuppressor : DiagnosticSuppressor
{
    public const string FileName = "GivenNames.txt";

    private const string NamingRule = "IDE1006";

    private static readonly SuppressionDescriptor Given = new("MORVA100", NamingRule, "The name is given, and kept as it is written.");

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions => [Given];

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        var names = Read(context.Options.AdditionalFiles);
        foreach (var diagnostic in context.ReportedDiagnostics)
        {
            var location = diagnostic.Location;
            if (location.SourceTree?.GetText(context.CancellationToken) is { } text
                && names.Contains(text.ToString(location.SourceSpan).TrimStart('@')))
                context.ReportSuppression(Suppression.Create(Given, diagnostic));
        }
    }

    private static HashSet<string> Read(ImmutableArray<AdditionalText> files) =>
        new(Exemptions.LinesOf(files, FileName), StringComparer.Ordinal);
}
