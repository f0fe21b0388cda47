namespace Morva.Game.Horses;

/// <summary>Asks for one of a model's textures. Only the answer to the latest request counts, whatever order they come in.</summary>
internal sealed class SkinRequest
{
    private int _latest;

    public void Ask(string textureName, Renderer? renderer, Action<Renderer, Texture> apply)
    {
        if (renderer is null || TexturesManager.Instance is null)
            return;

        int request = ++_latest;
        TexturesManager.GetTexture(textureName, texture =>
        {
            if (request == _latest && renderer.IsAlive())
                apply(renderer, texture);
        }, unload: true);
    }
}
