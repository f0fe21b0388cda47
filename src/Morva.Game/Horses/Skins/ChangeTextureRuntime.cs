namespace Morva.Game.Horses;

/// <summary>Changes the look of one renderer and leaves those that share its material alone.</summary>
public static class ChangeTextureRuntime
{
    /// <summary>The silks of the player's jockey.</summary>
    public static Texture? LastBodyTexture { get; set; }

    public static void SetMainSkinTexture(Renderer renderer, Texture? texture) =>
        renderer.Material = renderer.Material with { Texture = texture };

    public static void SetMainSkinTexture(Renderer renderer, Texture texture, Color colour) =>
        renderer.Material = renderer.Material with { Texture = texture, Tint = colour };

    /// <summary>Lays a second texture, such as markings, over the renderer's own.</summary>
    public static void SetSecondarySkinTexture(Renderer renderer, Texture? texture) =>
        renderer.Material = renderer.Material with { Overlay = texture };

    public static void SetForLastBodyTexture(Renderer renderer) => SetMainSkinTexture(renderer, LastBodyTexture);

    public static void SetForLastBodyTexturePublic(Renderer renderer, Texture? texture) => SetMainSkinTexture(renderer, texture);
}
