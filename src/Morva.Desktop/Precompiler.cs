using System.Reflection;
using System.Runtime.CompilerServices;

namespace Morva.Desktop;

/// <summary>
/// Has the runtime compile the game's methods ahead of their first call, which would otherwise stall the first showing of every
/// screen by up to a fifth of a second. Nothing is run, not even a static constructor.
/// </summary>
internal static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    // With fewer, the work would be taken from the frames.
    private const int LeastProcessors = 4;

    /// <summary>Starts the compiling on a thread of its own, and tells when it is over.</summary>
    public static Task Begin(params Assembly[] assemblies)
    {
        if (Environment.ProcessorCount < LeastProcessors)
            return Task.CompletedTask;

        var compiled = new TaskCompletionSource();
        var thread = new Thread(() =>
        {
            Compile(assemblies);
            compiled.SetResult();
        });
        thread.Name = nameof(Precompiler);
        thread.IsBackground = true;
        thread.Start();
        return compiled.Task;
    }

    private static void Compile(Assembly[] assemblies)
    {
        var methods =
            from type in assemblies.SelectMany(assembly => assembly.GetTypes())
            where !type.IsSubclassOf(typeof(Delegate))
            from method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
            where !method.IsAbstract && !method.ContainsGenericParameters && !IsRecordBoilerplate(method)
            select method;
        foreach (var method in methods)
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }

    private static bool IsRecordBoilerplate(MethodBase method) =>
        method.Name is nameof(ToString) or nameof(GetHashCode) or nameof(Equals) or "PrintMembers" or "Deconstruct"
            or "op_Equality" or "op_Inequality" or "get_EqualityContract";
}
