namespace Morva.Game.Race;

/// <summary>One shot of the opening film: a camera on a cart, and perhaps a target on a cart of its own.</summary>
public sealed class CutSceneData
{
    public required VirtualCamera vCame;
    public required DollyCart cart;
    public DollyCart? cartTarget;

    /// <summary>What is written over the picture during this shot.</summary>
    public SceneObject? caption;

    /// <summary>Holds the carts until the shot goes live.</summary>
    public void Init()
    {
        cart.Enabled = false;
        cartTarget?.Enabled = false;
        caption?.SetActive(false);
    }

    public void AcTivecamera()
    {
        vCame.BringToTop();
        cartTarget?.Enabled = true;
        cart.Enabled = true;
        caption?.SetActive(true);
    }

    public bool Complete() => cart.Position >= 1;

    /// <summary>Lays the track through points in the world and turns the camera to a direction.</summary>
    public void SetPath(Vector3[] positions, Vector3 direction)
    {
        cart.Track.Owner.Position = Vector3.Zero;
        cart.Track.Owner.Rotation = Quaternion.Identity;
        cart.Track.Waypoints = positions;
        cart.Place();
        vCame.Owner.Rotation = Rotations.Look(direction);
    }
}

/// <summary>Rides a second track in step with a cart.</summary>
public sealed class TargetMovePath : Component
{
    public required DollyCart cart;
    public required DollyTrack path;

    protected override void Update() => Owner.Position = path.PointAt(cart.Position);
}
