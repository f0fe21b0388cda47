/*
 * Names the messages about horses, stables, skills and outfits, so that the sender and the
 * receiver need not know each other. Both reach the shared instance by its class through
 * Signals.Get, and they meet only if they name the same class. A signal on plain ASignal says no
 * more than that something happened, so its listener looks up the current state itself; the others
 * bring their values along.
 */
using Morva.Game.Breeding;

namespace Morva.Game.Shell;

public sealed class ActiveLeftSignal : ASignal;
public sealed class ActiveRightSignal : ASignal;
public sealed class ActiveUI3DOnTopSignal : ASignal<bool>;
public sealed class UpdatePosZUI3DHorseSignal : ASignal<float>;
public sealed class ChangeHorseSignal : ASignal;
public sealed class SwitchHorseSkillSignal : ASignal;
public sealed class SelectEmptyStableSignal : ASignal<bool>;
public sealed class SelectLockHorseStableSignal : ASignal<bool>;
public sealed class SelectLockedStableSignal : ASignal;
public sealed class SelectPonyHorseSignal : ASignal;
public sealed class SelectRetireStableSignal : ASignal;

/// <summary>A stable reply was taken in: the horses may have been entered in a race, freed or cured since.</summary>
public sealed class StableStoredSignal : ASignal;
public sealed class SetInteractableForInforbtn : ASignal;
public sealed class UpdateActiveHorseInfoSignal : ASignal;
public sealed class UpdateHorseCalendarSignal : ASignal;
public sealed class UpdateHorseNameSignal : ASignal;
public sealed class UpdateShapeSignal : ASignal;
public sealed class UpdateTrainerAdvice : ASignal;
public sealed class CleanSkillPool : ASignal;
public sealed class DehighlightItemSkill : ASignal;
public sealed class OnEquipSkill : ASignal;
public sealed class SaveEquipSkill : ASignal;
public sealed class OpenSkillHorseStable : ASignal;
public sealed class OpenTabSkillHorseStable : ASignal;
public sealed class SelectButtonSkill : ASignal<bool, int>;
public sealed class SignalDoneLoadingOutfit : ASignal;
public sealed class UpdateOutfitSignal : ASignal;
/// <summary>
/// The horse may be null, so a listener has to handle having none.
/// </summary>
public sealed class SwitchHorseSignal : ASignal<HouseHorseData?>;
/// <summary>
/// Only the sprite may be null here.
/// </summary>
public sealed class OnSkillItemChangesSignal : ASignal<SkillPoolModel, Sprite?, bool>;
public sealed class SetOutfitSlotSignal : ASignal<OutfitSpriteManager>;
