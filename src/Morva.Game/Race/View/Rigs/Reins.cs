namespace Morva.Game.Race;

/// <summary>Keeps the two rein ends in the rider's hands. A hand is "free" while it has nothing to do but hold its rein.</summary>
public sealed class Reins : Component
{
    public SceneObject? ReinLeftHand;
    public SceneObject? ReinRightHand;

    private MountableAnimal? Montura;
    private Vector3 LocalStride_L;
    private Vector3 LocalStride_R;
    private SceneObject? riderHand_L;
    private SceneObject? riderHand_R;
    private bool freeLeftHand = true;
    private bool freeRightHand = true;

    public void LeftHand_is_Free(bool value)
    {
        freeLeftHand = value;
        if (!value)
            ReinLeftHand?.LocalPosition = LocalStride_L;
    }

    public void RightHand_is_Free(bool value)
    {
        freeRightHand = value;
        if (!value)
            ReinRightHand?.LocalPosition = LocalStride_R;
    }

    public void OnUpdate()
    {
        if (Montura?.ActiveRider is not { } rider || ReinLeftHand is null || ReinRightHand is null || !(freeLeftHand || freeRightHand))
            return;

        riderHand_L = rider.LeftHand;
        riderHand_R = rider.RightHand;
        ReinLeftHand.Position = Grip(freeLeftHand ? riderHand_L : riderHand_R);
        ReinRightHand.Position = Grip(freeRightHand ? riderHand_R : riderHand_L);
    }

    protected override void Start()
    {
        Montura = Owner.Get<MountableAnimal>();
        if (ReinLeftHand is null || ReinRightHand is null)
        {
            Log.Warning("Some of the Reins has not been set on the inspector. Please fill the values");
            return;
        }

        LocalStride_L = ReinLeftHand.LocalPosition;
        LocalStride_R = ReinRightHand.LocalPosition;
    }

    /// <summary>Halfway from the wrist to the fingers, which are the hand's second child.</summary>
    private static Vector3 Grip(SceneObject hand) => (hand.Position + hand.GetChild(1).Position) / 2;
}
