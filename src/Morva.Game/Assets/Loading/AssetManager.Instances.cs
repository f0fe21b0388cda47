/*
 * Builds objects from loaded templates and keeps a list of the living instances under each asset
 * key. InstantiateInternal enters a new tree in its key's list and gives it a LifetimeTracker,
 * whose event lets TrackerDestroyed take the tree out again when it goes by itself.
 * DestroyAllInstances drops a key's list and destroys what it held. The other instantiating forms
 * of AssetManager end in InstantiateInternal as well, so the counts cover them.
 */
using System.Diagnostics.CodeAnalysis;

namespace Morva.Game.Assets;

/// <summary>Where an instance goes: under a parent or at the top of the scene, and at a world pose or as it was built.</summary>
public readonly record struct Spawn(SceneObject? Parent = null, Vector3? Position = null, Quaternion? Rotation = null);

/// <summary>Hears that a tracked instance has gone.</summary>
public delegate void DelegateDestroyed(LifetimeTracker tracker);

/// <summary>Tells the asset manager when an instance goes.</summary>
public sealed class LifetimeTracker(string key) : Component
{
    public event DelegateDestroyed? OnDestroyed;

    public string key { get; } = key;

    protected override void OnDestroy() => OnDestroyed?.Invoke(this);
}

public static partial class AssetManager
{
    public static int instantiatedAssetsCount => Books._instantiatedObjects.Values.Sum(instances => instances.Count);

    /// <summary>
    /// Asks whether the key has a list, not whether the list holds anything: TrackerDestroyed
    /// leaves an emptied list in place.
    /// </summary>
    public static bool IsInstantiated(string key) => Books._instantiatedObjects.ContainsKey(key);

    public static bool IsInstantiated(AssetReference reference) => IsInstantiated(reference.Key);

    public static int InstantiatedCount(AssetReference reference) =>
        Books._instantiatedObjects.GetValueOrDefault(reference.Key)?.Count ?? 0;

    /// <summary>Builds a template that is loaded already, under the template's own name; never loads.</summary>
    public static bool TryInstantiateSync(
        AssetReference reference, string assetName, Spawn spawn, [NotNullWhen(true)] out SceneObject? instance)
    {
        TryGetObjectSync<Func<SceneObject>>(reference, assetName, out var template);
        instance = template is null ? null : InstantiateInternal(reference, template(), spawn);
        return instance is not null;
    }

    public static void DestroyAllInstances(AssetReference reference)
    {
        if (IsInstantiated(CheckRuntimeKey(reference)))
            DestroyAllInstances(reference.Key);
        else
            DLog.LogWarning($"{nameof(AssetReference)} '{reference}' has not been instantiated. 0 Instances destroyed.");
    }

    public static void DestroyAllInstances(string key)
    {
        // The list leaves the books first, so that TrackerDestroyed no longer finds it while its
        // instances are being destroyed. They go newest first; the static call is needed because
        // the list's own Reverse works in place and returns nothing.
        if (Books._instantiatedObjects.Remove(key, out var instances))
            Enumerable.Reverse(instances).ForEach(instance => instance.Destroy());
    }

    private static SceneObject InstantiateInternal(AssetReference reference, SceneObject? tree, Spawn spawn)
    {
        if (tree is null)
            throw new NullReferenceException($"Instantiated Object of type '{nameof(SceneObject)}' is null.");

        tree.Add(new LifetimeTracker(reference.Key)).OnDestroyed += TrackerDestroyed;
        // Adds an empty list for the key's first instance only; later ones join the list that is
        // there.
        Books._instantiatedObjects.TryAdd(reference.Key, []);
        Books._instantiatedObjects[reference.Key].Add(tree);

        // The parent comes before the pose: position and rotation are in world terms, and a parent
        // set afterwards could shift them.
        tree.SetParent(spawn.Parent);
        if (spawn.Position is { } position)
            tree.Position = position;

        if (spawn.Rotation is { } rotation)
            tree.Rotation = rotation;

        return tree;
    }

    private static void TrackerDestroyed(LifetimeTracker tracker) =>
        Books._instantiatedObjects.GetValueOrDefault(tracker.key)?.Remove(tracker.Owner);
}
