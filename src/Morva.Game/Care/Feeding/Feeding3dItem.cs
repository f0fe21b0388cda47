namespace Morva.Game.Care;

public enum DietFoodType
{
    Drink,
    Food,
}

/// <summary>Marks the model of a feeding item, and tells whether a horse drinks or eats it.</summary>
public sealed class Feeding3dItem : Component
{
    public required DietFoodType type;
}
