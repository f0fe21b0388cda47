namespace Morva.Game.Horses;

/// <summary>Announces the skill list's 3D horse. That horse is a picture among the list's own, so the canvas stays as it is.</summary>
public sealed class UI3dControllerStable : Component
{
    public void Active3dUi(bool status) => Signals.Get<ActiveUI3DOnTopSignal>().Dispatch(status);
}
