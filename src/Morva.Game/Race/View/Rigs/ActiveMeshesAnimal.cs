/*
 * Switches a model between alternative parts, grouped in sets that show one part at a time.
 * ActiveMeshesAnimal finds a set by position or name and passes the change on to ActiveSMesh,
 * which updates Current and then toggles its objects to match. AllIndex turns the choice of the
 * sets into one string and back, for example "0 2 1" for three sets.
 */
namespace Morva.Game.Race;

/// <summary>Alternative parts of a model, of which one is shown.</summary>
public sealed class ActiveSMesh
{
    public required string Name;
    public required List<SceneObject> meshes;
    /// <summary>
    /// Zero-based. Writing it directly does not touch the objects; a ChangeMesh call does that.
    /// </summary>
    public int Current;

    public void ChangeMesh(bool next)
    {
        Current += next ? 1 : -1;
        // Wraps at both ends: with three parts, stepping on from 2 gives 3 and so 0, and stepping
        // back from 0 gives -1 and so 2.
        Current = Current >= meshes.Count ? 0 : Current < 0 ? meshes.Count - 1 : Current;
        for (int i = 0; i < meshes.Count; i++)
            meshes[i].SetActive(i == Current);
    }

    public void ChangeMesh(int index)
    {
        // Starts one before the wanted part and steps forward, to reuse the wrapping. With three
        // parts, index 7 shows part 0 and index -1 shows part 2.
        Current = index - 1;
        ChangeMesh(next: true);
    }
}

public sealed class ActiveMeshesAnimal : Component
{
    public List<ActiveSMesh> Meshes = [];

    /// <summary>The shown part of each set, separated by blanks. Writing -1 or no number leaves a set as it is.</summary>
    public string AllIndex
    {
        get => string.Join(' ', Meshes.Select(set => set.Current));
        set
        {
            // Zip stops at the shorter side, so a text with too few numbers leaves the remaining
            // sets alone and surplus numbers are ignored.
            foreach (var (set, text) in Meshes.Zip(value.Split(' ')))
            {
                if (int.TryParse(text, out int index) && index != -1)
                    set.ChangeMesh(index);
            }
        }
    }

    /// <summary>
    /// Stricter than AllIndex: a list of the wrong length changes nothing, and -1 is not skipped
    /// but wraps to the last part.
    /// </summary>
    public void SetActiveMeshesIndex(IReadOnlyList<int> indices)
    {
        if (indices.Count != Meshes.Count)
        {
            DLog.LogError("DLog", "Meshes Index array Lenghts don't match");
            return;
        }

        foreach (var (set, index) in Meshes.Zip(indices))
            set.ChangeMesh(index);
    }

    /// <summary>
    /// Steps the set at this position to its next part, whereas the one-number overload of
    /// ActiveSMesh picks a part.
    /// </summary>
    public void ChangeMesh(int setIndex) => ChangeMesh(setIndex, next: true);

    public void ChangeMesh(int setIndex, bool next) => Meshes.ElementAtOrDefault(setIndex)?.ChangeMesh(next);

    public void ChangeMesh(int setIndex, int variant)
    {
        // A negative position means the first set and a large one wraps: with five sets, 7 reaches
        // set 2.
        if (Meshes.Count > 0)
            Meshes[Math.Max(setIndex, 0) % Meshes.Count].ChangeMesh(variant);
    }

    public void ChangeMesh(string name, bool next) => GetActiveMesh(name)?.ChangeMesh(next);

    public void ChangeMesh(bool next) => Meshes.ForEach(set => set.ChangeMesh(next));

    public ActiveSMesh? GetActiveMesh(string name) => Meshes.Find(set => set.Name == name);

    /// <summary>
    /// Does not wrap by remainder: a negative position gives the last set, and one past the end
    /// gives the first.
    /// </summary>
    public ActiveSMesh? GetActiveMesh(int index) =>
        Meshes.Count == 0 ? null : Meshes[index < 0 ? ^1 : index >= Meshes.Count ? 0 : index];
}
