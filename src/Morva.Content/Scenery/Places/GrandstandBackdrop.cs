using Morva.Content.Race;

namespace Morva.Content.Scenery;

/// <summary>The home straight on a race day. The origin is on the turf, where a horse may stand, with the stands towards +z.</summary>
public static class GrandstandBackdrop
{
    private const string Course = "r_01";
    private const float CourseYaw = -20;

    private static readonly Vector3 Spot = new(0, 0, -205);

    /// <summary>A right-handed course has its home straight on the other side of the post.</summary>
    private static readonly Vector3 RightHandedSpot = new(0, 0, 20);

    /// <summary>The scenery with its light and sky, and no camera.</summary>
    public static SceneObject Build(string code = Course)
    {
        var light = CourseWeather.Light(code);
        light.ToSun = Lighting.Studio.ToSun;
        light.ShadowDistance = 15;
        var spot = CourseDesign.Of(code).LeftHanded ? Spot : RightHandedSpot;
        var course = CourseScenery.Build(code).Turned(0, CourseYaw, 0);
        return new SceneObject("Grandstand backdrop", light, course.At(-course.LocalRotation.Rotate(spot)));
    }

    /// <summary>A camera that looks over the origin at the stands.</summary>
    public static Camera Camera()
    {
        var camera = new Camera { FieldOfView = 40, MostlyRests = true };
        camera.Owner.At(0, 1.7f, -6.6f).LookAt(new Vector3(0, 1.85f, 0));
        return camera;
    }
}
