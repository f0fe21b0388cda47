/*
 * Fills one stall of the stable: SetUIForHorse records the horse and dresses the model from its
 * code, while the remaining methods only switch the icon, door and lock.
 */
namespace Morva.Game.Horses;

/// <summary>Dresses one stall of the stable: its horse, door, lock and skill icon.</summary>
public sealed class SetTextureHorseStable : Component
{
    public required HorseSetTexture horseTexture;
    public required SceneObject door3d;
    public required SceneObject locl3d;
    public SceneObject? iconSkill;
    public HouseHorseData? currentHorseData;
    public int idHorse;

    public HorseSetTexture HorseTexture => horseTexture;

    public void SetUIForHorse(HouseHorseData horse)
    {
        currentHorseData = horse;
        idHorse = horse.id;
        horseTexture.Dress(horse.code);
    }

    public void ShowIconHorse() => ShowIcon(true);

    public void DontShowIconHorse() => ShowIcon(false);

    public void ShowIcon(bool show) => iconSkill?.SetActive(show);

    /// <summary>
    /// The door appears whether or not the stall is locked; only the lock follows the flag.
    /// </summary>
    public void ShowLock3d(bool locked)
    {
        Showdoor3d(true);
        locl3d.SetActive(locked);
    }

    public void Showdoor3d(bool value) => door3d.SetActive(value);
}
