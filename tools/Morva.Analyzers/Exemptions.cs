using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Morva.Analyzers;

/// <summary>
/// Where a rule of ours does not apply, from Exemptions.txt: a line names a rule and either a place (a path or the start of one,
/// with a slash in it) or a member (a type's full name, a dot and the member's name), which the code before the rule left as it was.
/// </summary>
internal sealed class Exemptions
{
    public const string FileName = "Exemptions.txt";

    private readonly Dictionary<string, (List<string> Places, HashSet<string> Members)> _byRule = [];

    private Exemptions()
    {
    }

    public static Exemptions Read(ImmutableArray<AdditionalText> files)
    {
        var exemptions = new Exemptions();
        foreach (string text in LinesOf(files, FileName))
        {
            int space = text.IndexOf(' ');
            if (space < 0)
                continue;

            string rule = text.Substring(0, space), what = text.Substring(space + 1).Trim();
            if (!exemptions._byRule.TryGetValue(rule, out var of))
                exemptions._byRule[rule] = of = ([], []);
            if (what.Contains('/'))
                of.Places.Add(what);
            else
                of.Members.Add(what);
        }
        return exemptions;
    }

    /// <summary>The lines of the lists of that name, trimmed, without the blank ones and the notes that start with '#'.</summary>
    public static IEnumerable<string> LinesOf(ImmutableArray<AdditionalText> files, string fileName)
    {
        foreach (var file in files.Where(file => file.Path.EndsWith(fileName, StringComparison.Ordinal)))
        {
            if (file.GetText() is not { } content)
                continue;

            foreach (var line in content.Lines)
            {
                string text = line.ToString().Trim();
                if (text.Length > 0 && text[0] != '#')
                    yield return text;
            }
        }
    }

    /// <summary>Reports a rule's finding where no line of the list exempts it.</summary>
    public void Report(OperationAnalysisContext context, DiagnosticDescriptor rule, SyntaxNode where, string what)
    {
        var location = where.GetLocation();
        if (!Exempts(rule.Id, location, context.ContainingSymbol))
            context.ReportDiagnostic(Diagnostic.Create(rule, location, what, NameOf(context.ContainingSymbol)));
    }

    public bool Exempts(string rule, Location location, ISymbol? member)
    {
        if (!_byRule.TryGetValue(rule, out var of))
            return false;

        string path = (location.SourceTree?.FilePath ?? "").Replace('\\', '/');
        return of.Places.Any(place => path.Contains("/" + place) || path.StartsWith(place, StringComparison.Ordinal))
            || (member is not null && of.Members.Contains(NameOf(member)));
    }

    /// <summary>The member that holds the code, as a list names it: a lambda's or a local function's is the member around it.</summary>
    public static string NameOf(ISymbol member)
    {
        while (member is IMethodSymbol { MethodKind: MethodKind.LambdaMethod or MethodKind.LocalFunction } && member.ContainingSymbol is { } outer)
            member = outer;
        return member.ContainingType is { } type ? $"{type.ToDisplayString()}.{member.Name}" : member.ToDisplayString();
    }
}
