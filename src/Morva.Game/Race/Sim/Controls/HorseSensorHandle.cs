namespace Morva.Game.Race;

public enum SensorDirection
{
    Center = 0,
    Right = 1,
    Left = 2,
    All = 3,
}

/// <summary>Feels with short rays for a horse directly ahead or beside. The points are in this object's space.</summary>
public sealed class HorseSensorHandle : Component
{
    /// <summary>The physics layer that the rays test.</summary>
    public const string horseLayer = "Horse";

    private static readonly int HorseMask = 1 << Layers.Named(horseLayer);

    public bool isDrawDebug;

    public required Vector3 transRayStart;
    public required Vector3 transRayEnd;
    public required Vector3 transRayEndLeft;
    public required Vector3 transRayEndLeft2;
    public required Vector3 transRayEndRight;
    public required Vector3 transRayEndRight2;

    private bool m_IsCenterSensorActive;
    public bool IsCenterSensorActive { get => m_IsCenterSensorActive; private set => m_IsCenterSensorActive = value; }
    private bool m_IsLeftSensorIsActive;
    public bool IsLeftSensorIsActive { get => m_IsLeftSensorIsActive; private set => m_IsLeftSensorIsActive = value; }
    private bool m_IsRightSensorIsActive;
    public bool IsRightSensorIsActive { get => m_IsRightSensorIsActive; private set => m_IsRightSensorIsActive = value; }

    /// <summary>The sensor's own horse, which its rays never report.</summary>
    private HorseControlHandle? m_HorseControlHandle;

    private HorseControlHandle? m_horseHitCenter;
    /// <summary>The horse last found ahead, which stays set after it has pulled away.</summary>
    public HorseControlHandle? HorseHitCenter { get => m_horseHitCenter; set => m_horseHitCenter = value; }

    protected override void Start()
    {
        isDrawDebug = false;
        m_HorseControlHandle = Owner.GetInParent<HorseControlHandle>();
    }

    /// <summary>Takes the horse of the pig or hog model that the sensor now rides in.</summary>
    public void InitForPig() => m_HorseControlHandle = Owner.GetInParent<HorseControlHandle>();

    public void SensorUpdate(SensorDirection direction)
    {
        if (direction is SensorDirection.Center or SensorDirection.All)
            AddCenterSensor();
        if (direction is SensorDirection.Left or SensorDirection.All)
            IsLeftSensorIsActive = AddLeftSensor(transRayEndLeft) || AddLeftSensor(transRayEndLeft2);
        if (direction is SensorDirection.Right or SensorDirection.All)
            IsRightSensorIsActive = AddRightSensor(transRayEndRight) || AddRightSensor(transRayEndRight2);
    }

    private void AddCenterSensor()
    {
        var ahead = HorseTowards(transRayEnd);
        IsCenterSensorActive = ahead != null;
        HorseHitCenter = ahead ?? HorseHitCenter;
    }

    private bool AddLeftSensor(Vector3 end) => HorseTowards(end) != null;

    private bool AddRightSensor(Vector3 end) => HorseTowards(end) != null;

    private HorseControlHandle? HorseTowards(Vector3 end)
    {
        var origin = Owner.TransformPoint(transRayStart);
        var ray = Owner.TransformPoint(end) - origin;
        if (!Physics.Raycast(origin, ray, ray.Length(), HorseMask, out var hit))
            return null;
        var own = m_HorseControlHandle ??= Owner.GetInParent<HorseControlHandle>();
        var horse = hit.Collider.Owner.Get<HorseObjectHolder>()?.GetHorseControlHandle;
        return horse != null && horse.idInRacce != own?.idInRacce ? horse : null;
    }
}
