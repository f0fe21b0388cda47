namespace Morva.Game.Horses;

/// <summary>Shows a horse view on top of a popup. The view is a picture among the popup's own, so the canvas stays as it is.</summary>
public abstract class OnTopHorseController : Component
{
    /// <summary>The place in the popup where the horse stands.</summary>
    public required SceneObject backgroundForHorse;

    /// <summary>The model's place within its view.</summary>
    public Vector3 defPos;

    protected abstract UI3DHorse? View { get; }

    public void Active3dUi(bool status)
    {
        Signals.Get<ActiveUI3DOnTopSignal>().Dispatch(status);
        ActiveHorse();
        View?.SetActive(status);
    }

    public void ActiveHorse() => View?.MHorseModel.LocalPosition = defPos;

    protected T? Adopt<T>(string viewName, bool shown) where T : UI3DHorse
    {
        var view = Scenes.Find(viewName, includeInactive: true)?.Get<T>();
        view?.SetActive(shown);
        if (view is not null && !view.Owner.IsUnder(backgroundForHorse))
            view.Owner.SetParent(backgroundForHorse);
        return view;
    }
}

/// <summary>Shows the current horse on top of the skill list.</summary>
public sealed class Ui3dController : OnTopHorseController
{
    /// <summary>The screen feeds the horse, so its main view is the feeding one.</summary>
    public bool isFeedingMenu;

    private UI3DHorseHandle? _ui3dOnTop;
    private SceneObject? _ui3d;

    protected override UI3DHorse? View => _ui3dOnTop;

    protected override void Start()
    {
        _ui3d = Scenes.Find(isFeedingMenu ? UI3DHorseHandle.FeedingName : UI3DHorseHandle.MainName, includeInactive: true);
        _ui3dOnTop = Adopt<UI3DHorseHandle>(UI3DHorseHandle.OnTopName, shown: false);
    }
}

/// <summary>Shows a profile's horse on top of the profile.</summary>
public sealed class Ui3dUserProfileController : OnTopHorseController
{
    private UI3DUserProfileHorseHandle? _ui3dUserProfileHorse;

    protected override UI3DHorse? View => _ui3dUserProfileHorse;

    protected override void Start() =>
        _ui3dUserProfileHorse = Adopt<UI3DUserProfileHorseHandle>(UI3DUserProfileHorseHandle.ObjectName, shown: true);
}
