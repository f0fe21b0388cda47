namespace Morva.Game.Horses;

/// <summary>A race number, printed on the cloth that its object draws so that it moves with the horse.</summary>
public sealed class NumberPlate : Component
{
    /// <summary>The cloth for a number in a colour; a clear colour gives the cloth as it is made.</summary>
    public required Func<int, Color, Texture> Print { get; init; }

    public int? Number
    {
        get;
        set
        {
            field = value;
            Reprint();
        }
    }

    /// <summary>The runner's colour, which the cloth takes once it has a number.</summary>
    public Color Colour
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
            ChangeTextureRuntime.SetMainSkinTexture(Owner.Require<Renderer>(), Print(number, Colour));
    }
}
