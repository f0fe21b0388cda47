/*
 * Warns where code blocks on a task, by looking at each property read and each call that the
 * compiler has resolved. The two Check overloads decide from the symbol's name and its containing
 * type, so a Result or Wait of an unrelated type passes. What they find goes through Report to the
 * exemptions, which drop it if a listed place or member covers it. The exemptions are read once as
 * a compilation starts, and the callbacks, which may run at the same time, do no more than look
 * things up in them.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Morva.Analyzers;

/// <summary>
/// A task is awaited or handed a continuation, never waited for: the game's thread that blocked on one would stop the frames, and
/// one whose continuation needs that thread would never end.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class BlockingAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "MORVA001";

    /// <summary>
    /// In the message {0} is the blocking form that Check passes on and {1} the member around it,
    /// written as Exemptions.txt names it, so it can be copied there.
    /// </summary>
    private static readonly DiagnosticDescriptor Rule = new(
        Id,
        "Blocking on a task",
        "'{0}' blocks until the task ends; await it or continue from it (in {1})",
        "Morva",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    private static readonly string[] Awaiters =
    [
        "System.Runtime.CompilerServices.TaskAwaiter",
        "System.Runtime.CompilerServices.ValueTaskAwaiter",
        "System.Runtime.CompilerServices.ConfiguredTaskAwaitable.ConfiguredTaskAwaiter",
        "System.Runtime.CompilerServices.ConfiguredValueTaskAwaitable.ConfiguredValueTaskAwaiter",
    ];

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var exemptions = Exemptions.Read(start.Options.AdditionalFiles);
            start.RegisterOperationAction(
                operation => Check(operation, exemptions, (IPropertyReferenceOperation)operation.Operation),
                OperationKind.PropertyReference);
            start.RegisterOperationAction(
                operation => Check(operation, exemptions, (IInvocationOperation)operation.Operation),
                OperationKind.Invocation);
        });
    }

    private static void Check(OperationAnalysisContext context, Exemptions exemptions, IPropertyReferenceOperation reference)
    {
        if (reference.Property.Name == "Result" && IsTask(reference.Property.ContainingType))
            Report(context, exemptions, reference, ".Result");
    }

    private static void Check(OperationAnalysisContext context, Exemptions exemptions, IInvocationOperation call)
    {
        // Overloads are not told apart, so Wait with a timeout is reported as .Wait() too. An
        // await is an operation of its own kind, and the GetResult it implies does not arrive here
        // as a call.
        var method = call.TargetMethod;
        if (method.Name == "Wait" && !method.IsStatic && IsTask(method.ContainingType))
            Report(context, exemptions, call, ".Wait()");
        else if (method.Name == "GetResult" && IsAwaiter(method.ContainingType))
            Report(context, exemptions, call, ".GetAwaiter().GetResult()");
    }

    private static void Report(OperationAnalysisContext context, Exemptions exemptions, IOperation operation, string what) =>
        exemptions.Report(context, Rule, operation.Syntax, what);

    private static bool IsTask(INamedTypeSymbol? type)
    {
        // Result read from a Task<int> has Task<int> as its containing type, whose original
        // definition prints as Task<TResult> and matches. The walk up the base types also catches
        // a member declared by a class derived from a task.
        for (; type is not null; type = type.BaseType)
        {
            string name = type.OriginalDefinition.ToDisplayString();
            if (name is "System.Threading.Tasks.Task" or "System.Threading.Tasks.Task<TResult>" or "System.Threading.Tasks.ValueTask"
                or "System.Threading.Tasks.ValueTask<TResult>")
                return true;
        }
        return false;
    }

    private static bool IsAwaiter(INamedTypeSymbol? type)
    {
        if (type is null)
            return false;

        string name = type.OriginalDefinition.ToDisplayString();
        // TaskAwaiter<TResult> is cut to TaskAwaiter, so that it equals the entry in Awaiters,
        // which are written without type parameters.
        int generic = name.IndexOf('<');
        if (generic >= 0)
            name = name.Substring(0, generic);
        return System.Array.IndexOf(Awaiters, name) >= 0;
    }
}
