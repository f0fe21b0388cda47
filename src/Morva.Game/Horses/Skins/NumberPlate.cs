namespace Morva.Game.Horses;

/// <summary>A race number, printed on the cloth that its object draws so that it moves with the horse.</summary>
public sealed class NumberPlate : Component
{
    /// <summary>The cloth for a number.</summary>
    public required Func<int, Texture> Print { get; init; }

    public int? Number
    {
        get;
        set
        {
            field = value;
            Reprint();
        }
    }

    private void Reprint()
    {
        if (Number is { } number)
            ChangeTextureRuntime.SetMainSkinTexture(Owner.Require<Renderer>(), Print(number));
    }
}
