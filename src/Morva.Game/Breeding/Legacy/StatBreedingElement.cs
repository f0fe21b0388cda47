namespace Morva.Game.Breeding;

/// <summary>One stat's value as a number; the breeding window holds a row of them and fills none.</summary>
public sealed class StatBreedingElement : Component
{
    public Label? txtValue;

    public void SetStat(HorseStatDto stat) => txtValue?.Text = stat.value.ToString(System.Globalization.CultureInfo.CurrentCulture);
}
