/*
 * Turns a horse's stats into the corner lengths of two hexagons, one for the present stats and one
 * with gains added. UpdateShapes writes the first shape's lengths and then has
 * UpdateAbilityShapesAfter redraw, which starts from the lengths of m_shapeOriginal and adds a
 * gain per corner. The base lengths must therefore be set before the second shape is updated.
 */
namespace Morva.Game.Horses;

/// <summary>Shapes the stat hexagon after the horse at the current stall.</summary>
public sealed class UpdateAbilityShapes : Component
{
    public const float MaxAbilityShapes = 800;

    public required EditSharp editSharp;
    public required UpdateAbilityShapesAfter m_updateAbilityShapesAfter;

    /// <summary>The stat-master id of each corner.</summary>
    public required int[] statId;

    public void UpdateShapes()
    {
        if (HorsesManager.Instance.houseHorseInfos.Length == 0)
            return;

        ResetShape();
        // Zeroed before the horse is looked up, so that a missing horse does not leave the
        // previous horse's lengths behind.
        editSharp.lenghts = new float[EditSharp.Corners];
        if (HorsesManager.Instance.GetCurrentHorseInfo() is not { } horse)
        {
            DLog.LogError("HORSE IS NULL");
            return;
        }

        // Corners follow the order of statId. A stat of 400 gives 400 / 800 = 0.5.
        editSharp.lenghts = [.. statId.Select(id => horse.GetStatForward(id) / MaxAbilityShapes)];
        editSharp.ChangeShapes();
        m_updateAbilityShapesAfter.UpdateShape();
    }

    public void ResetShape()
    {
        editSharp.ResetShape();
        editSharp.DoFirstUpdate();
    }

    public void ResetOutlineTo(float width)
    {
        // The width is set on both shapes before either is redrawn, and the second is rebuilt from
        // the lengths already held.
        editSharp.shape.OutlineWidth = m_updateAbilityShapesAfter.ShapeAfter.shape.OutlineWidth = width;
        editSharp.ChangeShapes();
        m_updateAbilityShapesAfter.UpdateShape();
    }

    protected override void Start() => UpdateShapes();
}

/// <summary>Shapes the paler hexagon that adds what the planned training would gain.</summary>
public sealed class UpdateAbilityShapesAfter : Component
{
    private const float FillAlpha = 0.098f;
    private const float TutorialMaximum = 80;

    public required EditSharp m_shapeOriginal;
    public required int[] statId;

    /// <summary>The gain that reaches from the centre to a corner. The tutorial magnifies gains so that they can be seen.</summary>
    public static float MaxAbilityShapes => TutorialManager.IsCompleted ? UpdateAbilityShapes.MaxAbilityShapes : TutorialMaximum;

    private EditSharp m_shapeAfter = null!;
    public required EditSharp ShapeAfter { get => m_shapeAfter; init => m_shapeAfter = value; }

    public void UpdateShape()
    {
        ResetShape();
        // While the tutorial shows, random gains stand in for training data. With neither tutorial
        // nor training data, the second shape stays as ResetShape left it.
        if (TutorialManager.IsShowTutorial)
            AddGains(_ => Rng.Cosmetic.Range(0, 2));
        else if (GameCenter.Instance.User.ComputeTrainingDataRoot?.data is { } training)
            AddGains(training.GetStatForward);
    }

    public void ResetShape()
    {
        ShapeAfter.ResetShape();
        ShapeAfter.DoFirstUpdate();
        ShapeAfter.SetDefaultFillAlpha(FillAlpha);
    }

    protected override void Start() => UpdateShape();

    private void AddGains(Func<int, int> gainOf)
    {
        // Corners pair with stat ids by position, and Zip stops at the shorter list. On a length
        // of 0.5, a gain of 20 gives 0.525 with a maximum of 800, but 0.75 with the tutorial's 80.
        ShapeAfter.lenghts = [.. m_shapeOriginal.lenghts.Zip(statId, (length, id) => length + gainOf(id) / MaxAbilityShapes)];
        ShapeAfter.ChangeShapes();
    }
}
