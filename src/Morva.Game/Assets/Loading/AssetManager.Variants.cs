/*
 * Makes instances of templates that may still have to be loaded, one or several at a time, and
 * answers with objects or components. A template is a function that builds a fresh tree on each
 * call, so even looking for a component builds a tree. WithTemplate serves the asynchronous object
 * forms, LookUp the asynchronous component forms, and IfLoaded the component forms that never
 * load. Trees handed to InstantiateInternal are tracked; those built only for a lookup are not.
 */
using System.Diagnostics.CodeAnalysis;

namespace Morva.Game.Assets;

/// <summary>A loaded asset is not an object template, or its template lacks the component asked for.</summary>
public sealed class ConversionException(string message) : Exception(message);

// Instantiation that loads first, several instances at once, and the forms that answer with a component.
// The asynchronous forms return true when the template was loaded already; their handle is then done at once.
public static partial class AssetManager
{
    public static bool TryInstantiateOrLoadAsync(AssetReference reference, Spawn spawn, out Load<SceneObject> handle) =>
        WithTemplate(reference, template => InstantiateInternal(reference, template(), spawn), out handle);

    public static bool TryInstantiateOrLoadAsync<C>(AssetReference reference, Spawn spawn, out Load<C> handle) where C : Component =>
        WithComponent<C, C>(reference, template => InstantiateComponent<C>(reference, template, spawn), out handle);

    public static bool TryInstantiateMultiOrLoadAsync(
        AssetReference reference, int count, Spawn spawn, out Load<List<SceneObject>> handle) =>
        WithTemplate(reference, template => Many(count, () => InstantiateInternal(reference, template(), spawn)), out handle);

    /// <summary>
    /// The lookup builds a tree of its own, so a count of 3 on a loaded template builds four trees,
    /// of which three are tracked.
    /// </summary>
    public static bool TryInstantiateMultiOrLoadAsync<C>(AssetReference reference, int count, Spawn spawn, out Load<List<C>> handle)
        where C : Component =>
        WithComponent<C, List<C>>(reference, template => Many(count, () => InstantiateComponent<C>(reference, template, spawn)), out handle);

    /// <summary>
    /// The component of a detached copy of the template. A loaded template without it raises at once and a load already under
    /// way fails; the load that this call starts answers with no component instead.
    /// </summary>
    public static bool TryGetOrLoadComponentAsync<C>(AssetReference reference, out Load<C?> handle) where C : Component =>
        LookUp<C, C?>(reference, (_, component) => component, out handle);

    /// <summary>
    /// A count of 0 on a loaded template gives an empty list and true; false means that there was
    /// no template to build from.
    /// </summary>
    public static bool TryInstantiateMultiSync(
        AssetReference reference, string assetName, int count, Spawn spawn, [NotNullWhen(true)] out List<SceneObject>? instances)
    {
        TryGetObjectSync<Func<SceneObject>>(reference, assetName, out var template);
        instances = template is null ? null : Many(count, () => InstantiateInternal(reference, template(), spawn));
        return instances is not null;
    }

    public static bool TryInstantiateMultiSync<C>(
        AssetReference reference, int count, Spawn spawn, [NotNullWhen(true)] out List<C>? instances)
        where C : Component =>
        IfLoaded(reference, template => Many(count, () => InstantiateComponent<C>(reference, template, spawn)), out instances);

    public static bool TryInstantiateSync<C>(AssetReference reference, Spawn spawn, [NotNullWhen(true)] out C? instance)
        where C : Component =>
        IfLoaded(reference, template => InstantiateComponent<C>(reference, template, spawn), out instance);

    /// <inheritdoc cref="TryGetOrLoadComponentAsync"/>
    public static bool TryGetComponentSync<C>(AssetReference reference, [NotNullWhen(true)] out C? component) where C : Component =>
        IfLoaded(reference, BuildComponent<C>, out component);

    /// <summary>
    /// Reads the handle's value at once, without waiting, and builds an untracked tree. A value
    /// that is null or no template raises ConversionException.
    /// </summary>
    public static Load<C> ConvertHandleToComponent<C>(Load handle) where C : Component =>
        Load.Finished(BuildComponent<C>(AsTemplate(handle.Value)));

    private static bool WithTemplate<T>(AssetReference reference, Func<Func<SceneObject>, T> use, out Load<T> handle)
    {
        // Read before GetOrLoad, so that the answer tells the state at the time of the call.
        var wasLoaded = IsLoaded(CheckRuntimeKey(reference));
        handle = Chain(GetOrLoad(reference.Key), asset => use(AsTemplate(asset)));
        return wasLoaded;
    }

    // The component forms look the component up first and copy the template it was found on; a first load that found none
    // makes no copy.
    private static bool WithComponent<C, T>(AssetReference reference, Func<Func<SceneObject>, T> make, out Load<T> handle)
        where C : Component =>
        LookUp<C, T>(reference, (template, component) => component is null
            ? throw new NullReferenceException($"Instantiated Object of type '{typeof(C).Name}' is null.")
            : make(template), out handle);

    /// <summary>
    /// Hands the template to the callback together with a component from a tree built for the
    /// lookup. For a loaded asset this happens inside the call, so exceptions reach the caller
    /// directly; otherwise it waits for the load.
    /// </summary>
    private static bool LookUp<C, T>(AssetReference reference, Func<Func<SceneObject>, C?, T> use, out Load<T> handle)
        where C : Component
    {
        var key = CheckRuntimeKey(reference);
        if (Books._loadedAssets.TryGetValue(key, out var loaded))
        {
            var template = AsTemplate(loaded.Result);
            handle = Load.Finished(use(template, BuildComponent<C>(template)));
            return true;
        }

        // Has to be read before GetOrLoad, after which a load that this call started could look
        // like one already under way.
        var underWay = Books._loadingAssets.ContainsKey(key);
        handle = Chain(GetOrLoad(key), asset =>
        {
            var template = AsTemplate(asset);
            // Only a load already under way insists on the component. Otherwise null is passed on:
            // WithComponent turns it into a NullReferenceException, while
            // TryGetOrLoadComponentAsync returns it as the result.
            return use(template, underWay ? BuildComponent<C>(template) : template().Get<C>());
        });
        return false;
    }

    /// <summary>
    /// False means only that the asset is not loaded. A loaded one that is no template, or lacks
    /// the component, raises ConversionException. T is a class so that null can stand for "not
    /// loaded".
    /// </summary>
    private static bool IfLoaded<T>(AssetReference reference, Func<Func<SceneObject>, T> use, [NotNullWhen(true)] out T? result)
        where T : class
    {
        result = Books._loadedAssets.TryGetValue(CheckRuntimeKey(reference), out var load) ? use(AsTemplate(load.Result)) : null;
        return result is not null;
    }

    /// <summary>
    /// A null asset fails the cast too and raises the same exception.
    /// </summary>
    private static Func<SceneObject> AsTemplate(object? asset) =>
        asset as Func<SceneObject> ?? throw new ConversionException("The result cannot be converted to a scene object.");

    private static C BuildComponent<C>(Func<SceneObject> template) where C : Component =>
        template().Get<C>() ?? throw new ConversionException($"Cannot {nameof(SceneObject.Get)} of Type {typeof(C).Name}.");

    /// <summary>
    /// A missing component raises before anything is tracked. The object tracked and placed is the
    /// component's owner, so this relies on Get answering with a component of the tree's root.
    /// </summary>
    private static C InstantiateComponent<C>(AssetReference reference, Func<SceneObject> template, Spawn spawn) where C : Component
    {
        var component = BuildComponent<C>(template);
        // Only the component forms add this suffix; the object forms keep the name the template
        // gave.
        component.Owner.Name += "(Clone)";
        InstantiateInternal(reference, component.Owner, spawn);
        return component;
    }

    /// <summary>
    /// The list is filled at once, so each instance is made exactly once and not again on every
    /// enumeration. A negative count makes Range throw.
    /// </summary>
    private static List<T> Many<T>(int count, Func<T> make) => [.. Enumerable.Range(0, count).Select(_ => make())];
}

public static class ExtensionMethods
{
    /// <summary>
    /// Logs a null sequence or action instead of throwing, and names the sequence if both are null.
    /// Items are drawn one by one, so a filter such as the one in UnloadIfHeld is evaluated right
    /// before each action. On a List the type's own ForEach wins over this one, without the null
    /// handling.
    /// </summary>
    public static void ForEach<T>(this IEnumerable<T>? sequence, Action<T>? action)
    {
        if (sequence is null || action is null)
        {
            Log.Exception(new NullReferenceException($"{(sequence is null ? nameof(sequence) : nameof(action))} is null."));
            return;
        }

        foreach (var item in sequence)
            action(item);
    }
}
