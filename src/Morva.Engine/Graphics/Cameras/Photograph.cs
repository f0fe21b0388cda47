namespace Morva.Engine.Graphics;

/// <summary>Makes a still picture of an object tree, such as a portrait.</summary>
public static class Photograph
{
    /// <summary>
    /// Draws a tree, in a scene or not, at the best quality under its own <see cref="Lighting"/> or else the studio's.
    /// Call it on the main thread. Without a renderer the picture is blank.
    /// </summary>
    public static Texture Take(SceneObject tree, Vector3 from, Vector3 lookAt, int width, int height, float fieldOfView = 30)
    {
        var camera = new Camera { FieldOfView = fieldOfView, MinimumQuality = QualityLevel.High, Supersample = true };
        camera.Owner.At(from).LookAt(lookAt);
        return Take(tree, camera, width, height);
    }

    /// <summary>Draws a tree through a camera that has been set up by hand.</summary>
    public static Texture Take(SceneObject tree, Camera camera, int width, int height)
    {
        var usualTarget = camera.Target;
        var picture = camera.Target = new Texture(width, height) { HasMipmaps = true };
        GameLoop.Current.Platform.Renderer?.DrawAndRead(ViewCollector.Collect(tree, camera));
        camera.Target = usualTarget;
        return picture;
    }
}
