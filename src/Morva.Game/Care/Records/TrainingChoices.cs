/*
 * Holds the lists of training surfaces, levels and types, and the choice made from them.
 * TrainingData translates between an entry's id and its code by searching the matching list.
 * SavedTrainingData keeps the choice by code, while ComputeTrainingParams keeps a copy of part of
 * it, to be compared with a later choice.
 */
namespace Morva.Game.Care;

public sealed class TrainingInfoData : ServerResultDataModel<TrainingData>;

public sealed class TrainingData
{
    public TrainingInfoModel[] training_surfaces = [];
    public TrainingInfoModel[] training_levels = [];
    public TrainingInfoModel[] training_types = [];

    public string GetSurfaceCodeById(int id) => CodeOf(training_surfaces, id);
    public string GetLevelCodeById(int id) => CodeOf(training_levels, id);
    public string GetTypeCodeById(int id) => CodeOf(training_types, id);
    public int GetSurfaceId(string code) => IdOf(training_surfaces, code);
    public int GetLevelId(string code) => IdOf(training_levels, code);
    public int GetTypeId(string code) => IdOf(training_types, code);

    /// <summary>
    /// The first match wins; an unknown id or an empty list gives "" and not null.
    /// </summary>
    private static string CodeOf(TrainingInfoModel[] list, int id) => Array.Find(list, entry => entry.id == id)?.code ?? "";

    /// <summary>
    /// An unknown code gives 0, which the training run raises to 1: one horse for a type, the first
    /// ground for a surface.
    /// </summary>
    private static int IdOf(TrainingInfoModel[] list, string code) => Array.Find(list, entry => entry.code == code)?.id ?? 0;
}

public sealed class TrainingInfoModel
{
    public int id;
    public string name = "";
    public string code = "";
}

/// <summary>The player's current training choice.</summary>
public sealed class SavedTrainingData
{
    public string levelCode = "";
    public string surfaceCode = "";
    public string typeCode = "";
    public bool userPath;
    public int evironmentIndex;
    public int horseId;
    public int horseSpeed;
    public int surfaceId;
}

/// <summary>The choice that a screen last asked a preview for.</summary>
public sealed class ComputeTrainingParams
{
    public string levelCode = "";
    public string typeCode = "";
    public string surfaceCode = "";
    public int horseId;

    /// <summary>
    /// Copies the values instead of keeping the object, so that later edits to the choice show up
    /// in IsSameData.
    /// </summary>
    public void SetData(SavedTrainingData choice)
    {
        levelCode = choice.levelCode;
        typeCode = choice.typeCode;
        surfaceCode = choice.surfaceCode;
        horseId = choice.horseId;
    }

    /// <summary>
    /// Speed, path, environment and surfaceId are not compared, so a change in those alone still
    /// counts as the same choice.
    /// </summary>
    public bool IsSameData(SavedTrainingData choice) =>
        levelCode == choice.levelCode && typeCode == choice.typeCode && surfaceCode == choice.surfaceCode && horseId == choice.horseId;
}
