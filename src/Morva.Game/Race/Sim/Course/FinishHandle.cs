namespace Morva.Game.Race;

/// <summary>The winning post, which the driver moves to the line.</summary>
public sealed class FinishHandle : Component
{
    /// <summary>The cover's width in metres at scale 1.</summary>
    public const float CoverWidth = 20;

    /// <summary>The post of each racecourse code that this scene can stage.</summary>
    public required IReadOnlyDictionary<string, SceneObject> finishModels;

    /// <summary>Stretched across the track.</summary>
    public SceneObject? coverFinish;

    /// <summary>When set, the finish camera goes by <see cref="finishedPos"/> and not by the post.</summary>
    public bool overrideFinishPos;

    public SceneObject? finishedPos;

    public float zFinishPosOffset;

    public SceneObject? CurFinish { get; private set; }

    public float FinishPosCamZ => ((overrideFinishPos ? finishedPos : null) ?? CurFinish ?? Owner).Position.Z + zFinishPosOffset;

    /// <summary>Stands the post a metre outside the left rail, hidden.</summary>
    public void Init(string raceCode, float roadWidth, Vector3 position, Vector3 direction)
    {
        CurFinish = finishModels.GetValueOrDefault(raceCode) ?? CurFinish;
        CurFinish?.SetActive(true);
        Owner.Rotation = Rotations.Look(direction);
        Owner.Position = position - Owner.Right * (roadWidth + 1);
        coverFinish?.LocalScale = coverFinish.LocalScale with { X = 2 * (roadWidth + 1) / CoverWidth };
        SetActive(false);
    }
}
