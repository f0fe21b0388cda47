namespace Morva.Game.Horses;

/// <summary>A race number, printed on the cloth that its object draws so that it moves with the horse.</summary>
public sealed class NumberPlate : Component
{
    public required Func<int, Texture> Print { get; init; }

    public int? Number
    {
        get;
        set
        {
            field = value;
            if (value is { } number)
                ChangeTextureRuntime.SetMainSkinTexture(Owner.Require<Renderer>(), Print(number));
        }
    }
}
