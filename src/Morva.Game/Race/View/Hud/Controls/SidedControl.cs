namespace Morva.Game.Race;

/// <summary>A control and its holders for steering on the left and on the right.</summary>
public sealed record SidedControl(SceneObject Control, SceneObject LeftSteering, SceneObject RightSteering)
{
    public void Place(bool steersOnRight)
    {
        var holder = steersOnRight ? RightSteering : LeftSteering;
        if (Control.Parent != holder)
            Control.SetParent(holder);
    }
}
