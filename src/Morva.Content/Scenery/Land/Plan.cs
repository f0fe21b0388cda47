namespace Morva.Content.Scenery;

/// <summary>Helps to lay things out on the ground.</summary>
public static class Plan
{
    /// <summary>The level offset at a bearing, in degrees from +z towards +x.</summary>
    public static Vector3 Polar(float bearing, float range)
    {
        var (sin, cos) = MathF.SinCos(bearing * Maths.DegToRad);
        return new Vector3(sin, 0, cos) * range;
    }

    public static Vector3 Up(float height) => new(0, height, 0);

    /// <summary>Evenly spaced values from one to another, both included, about a step apart.</summary>
    public static IEnumerable<float> Steps(float from, float to, float step)
    {
        int count = Math.Max(1, Maths.RoundToInt(MathF.Abs(to - from) / step));
        return Enumerable.Range(0, count + 1).Select(i => float.Lerp(from, to, (float)i / count));
    }

    /// <summary>Brighter or darker by a factor.</summary>
    public static Color Times(this Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);

    /// <summary>An object that shows what was built. Most scenery is too far from the horses to need a shadow.</summary>
    public static SceneObject ToObject(this MeshBuilder builder, string name, Material? material = null, bool castsShadow = false) =>
        new SceneObject(name).With(new MeshRenderer(builder.Build(), material) { CastsShadow = castsShadow });

    /// <summary>
    /// Paints a tree's textures side by side now, where the first frame would paint them one after another. Those that the renderer
    /// already holds are left alone: it has let go of their pixels, and reading them would only paint them again.
    /// </summary>
    public static SceneObject Prepainted(this SceneObject scenery)
    {
        if (GameLoop.Running?.Platform.Renderer is not null)
            Paint(scenery.GetAllInChildren<Renderer>().Select(renderer => renderer.Material.Texture));
        return scenery;
    }

    /// <summary>Paints textures side by side, but for those that the renderer already holds.</summary>
    public static void Paint(IEnumerable<Texture?> textures) => Parallel.ForEach(
        textures.OfType<Texture>().Where(texture => texture.Native is null).Distinct(), texture => _ = texture.Pixels);

    /// <summary>A texture that tiles.</summary>
    public static Texture Tiling(this Texture texture)
    {
        texture.Repeats = true;
        return texture;
    }

    /// <summary>A texture whose smaller levels keep its grain sharp, so that it is read at less cost.</summary>
    public static Texture WithSharpLevels(this Texture texture)
    {
        texture.HasSharpLevels = true;
        return texture;
    }
}
