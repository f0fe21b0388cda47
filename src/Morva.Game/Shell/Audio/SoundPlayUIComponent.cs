namespace Morva.Game.Shell;

/// <summary>Clicks when the pointer is released on its object.</summary>
public sealed class SoundPlayUIComponent : Component
{
    protected override void Awake() => Owner.GetOrAdd<PointerEvents>().Released.Bind(() => SoundManager.Instance?.PlayBtnSound());
}
