using System.Diagnostics.CodeAnalysis;

namespace Morva.Engine;

/// <summary>Something that can be destroyed while references to it remain.</summary>
public interface IDestroyable
{
    /// <summary>True from the moment its destruction is asked for. Its fields stay readable, and calls are ignored.</summary>
    bool IsDestroyed { get; }
}

/// <summary>The one test for "is it still there?", for replies and delayed calls that may outlive their screen.</summary>
public static class Lifetime
{
    /// <summary>False for null and for anything destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IDestroyable? thing) => thing is { IsDestroyed: false };

    /// <summary>The thing itself, or null once it is destroyed; for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? thing) where T : class, IDestroyable => thing.IsAlive() ? thing : null;
}
