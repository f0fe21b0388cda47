/*
 * Shifts a horse across the track by moving its lane holder's local x, within the limits of the
 * road. The frame update reads the sensors first, then steps along the path, and CheckDirectMove
 * pushes away from a neighbour last. MoveLeft and MoveRight respect the side flags, while the
 * Public pair goes straight to Shift and ignores them. The flags are set only through CheckSensor,
 * for the player's horse.
 */
namespace Morva.Game.Race;

// Moves across the track. Only the player's horse feels for its neighbours.
public abstract partial class HorseControlHandle
{
    /// <summary>
    /// The side of the latest shift, which the cowboy's animation reads on the next path step;
    /// MovePath then sets it back to Front.
    /// </summary>
    protected DirectMovevement directMove;

    private HorseSensorHandle? m_horseSensorHandle;
    private bool m_leftSensorIsActive;
    private bool m_rightSensorIsActive;
    private bool m_centerSensorIsActive;
    /// <summary>
    /// These limits hold until Setup replaces them with the path's road width on either side.
    /// </summary>
    private float m_maxRight = 6.5f;
    private float m_maxLeft = -6.5f;

    /// <summary>A factor of 1 is the normal rate.</summary>
    public void MoveLeft(float factor) => MoveSideways(DirectMovevement.Left, factor);

    public void MoveRight(float factor) => MoveSideways(DirectMovevement.Right, factor);

    public void MoveLeftPublic(float factor) => Shift(DirectMovevement.Left, factor);

    public void MoveRightPublic(float factor) => Shift(DirectMovevement.Right, factor);

    /// <summary>A move that would end beside another horse is taken back.</summary>
    private void MoveSideways(DirectMovevement side, float factor)
    {
        if (!isOutOfGate || HasNeighbour(side))
            return;

        var before = objetHolder.LocalPosition;
        Shift(side, factor);
        // The flag was read before the shift, so that side is sensed again at the new place.
        CheckSensor(side == DirectMovevement.Left ? SensorDirection.Left : SensorDirection.Right);
        if (HasNeighbour(side))
            objetHolder.LocalPosition = before;
    }

    private void Shift(DirectMovevement side, float factor)
    {
        if (!isOutOfGate)
            return;

        directMove = side;
        var position = objetHolder.LocalPosition;
        // At 2 metres a second, factor 1 and a frame of 0.02 s, the shift is 0.04 m.
        var metres = offsetHorizon * factor * Time.Delta;
        position.X = Maths.Clamp(position.X + (side == DirectMovevement.Left ? -metres : metres), m_maxLeft, m_maxRight);
        objetHolder.LocalPosition = position;
    }

    private bool HasNeighbour(DirectMovevement side) => side == DirectMovevement.Left ? m_leftSensorIsActive : m_rightSensorIsActive;

    private void CheckSensor(SensorDirection direction = SensorDirection.All)
    {
        if (!m_isPlayer || m_horseSensorHandle is not { } sensor)
            return;

        sensor.SensorUpdate(direction);
        if (direction is SensorDirection.Center or SensorDirection.All)
            CheckCenterSensor(sensor);
        if (direction is SensorDirection.Left or SensorDirection.All)
            CheckLeftSensor(sensor);
        if (direction is SensorDirection.Right or SensorDirection.All)
            CheckRightSensor(sensor);
    }

    /// <summary>
    /// This flag lets HorseInTheWay hold the horse to the pace of a slower one ahead.
    /// </summary>
    private void CheckCenterSensor(HorseSensorHandle sensor) => m_centerSensorIsActive = sensor.IsCenterSensorActive;

    private void CheckLeftSensor(HorseSensorHandle sensor) => m_leftSensorIsActive = sensor.IsLeftSensorIsActive;

    private void CheckRightSensor(HorseSensorHandle sensor) => m_rightSensorIsActive = sensor.IsRightSensorIsActive;

    /// <summary>A horse on one side pushes this one to the other.</summary>
    private void CheckDirectMove()
    {
        // With horses on both sides, MoveRight is refused by the right flag and the horse keeps
        // its lane.
        if (m_leftSensorIsActive)
            MoveRight(1);
        else if (m_rightSensorIsActive)
            MoveLeft(1);
    }
}
