namespace Morva.Game.Horses;

/// <summary>Shows a horse view on top of a popup. The view is a picture among the popup's own, so the canvas stays as it is.</summary>
public abstract class OnTopHorseController : Component
{
    /// <summary>The place in the popup where the horse stands.</summary>
    public required SceneObject backgroundForHorse;

    /// <summary>The model's place within its view.</summary>
    public Vector3 defPos;

    private UI3DHorse? _view;

    public void Active3dUi(bool status)
    {
        Signals.Get<ActiveUI3DOnTopSignal>().Dispatch(status);
        ActiveHorse();
        _view?.SetActive(status);
    }

    public void ActiveHorse() => _view?.MHorseModel.LocalPosition = defPos;

    protected void Adopt(string viewName, bool shown)
    {
        _view = Scenes.Find(viewName, includeInactive: true)?.Get<UI3DHorse>();
        _view?.SetActive(shown);
        if (_view is not null && !_view.Owner.IsUnder(backgroundForHorse))
            _view.Owner.SetParent(backgroundForHorse);
    }
}

/// <summary>Shows the current horse on top of the skill list.</summary>
public sealed class Ui3dController : OnTopHorseController
{
    protected override void Start() => Adopt(UI3DHorseHandle.OnTopName, shown: false);
}

/// <summary>Shows a profile's horse on top of the profile.</summary>
public sealed class Ui3dUserProfileController : OnTopHorseController
{
    protected override void Start() => Adopt(UI3DUserProfileHorseHandle.ObjectName, shown: true);
}
