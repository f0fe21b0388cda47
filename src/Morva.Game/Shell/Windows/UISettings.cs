namespace Morva.Game.Shell;

/// <summary>One screen of a window set. Its id is the name of the tree that its template builds.</summary>
public sealed record ScreensRegisterInfo(string name, AssetReference screensToRegister);

/// <summary>One scene's window set.</summary>
public sealed class UISettings
{
    public required Func<UIFrame> templateUIFrame;
    public required IReadOnlyList<ScreensRegisterInfo> screensToRegister;
    public bool deactivateScreenGOs = true;

    /// <summary>Builds the frame. Every screen wakes and is enabled here, and is then put away until it is opened.</summary>
    public UIFrame CreateUIInstance(SceneObject? parent = null, bool instanceAndRegisterScreens = true)
    {
        var frame = Scenes.Instantiate(templateUIFrame, parent);
        if (instanceAndRegisterScreens)
        {
            foreach (var entry in screensToRegister)
                Faults.Guard(() => Register(frame, entry));
        }

        return frame;
    }

    private void Register(UIFrame frame, ScreensRegisterInfo entry)
    {
        if (!AssetManager.TryInstantiateSync(entry.screensToRegister, entry.name, new Spawn(frame), out var screen))
        {
            DLog.LogError($"[UIConfig] Asset has not load yet! {entry.name}");
            return;
        }

        if (screen.Get<IUIScreenController>() is not { } controller)
        {
            DLog.LogError($"[UIConfig] Screen doesn't contain a ScreenController! Skipping {entry.name}");
            screen.Destroy();
            return;
        }

        frame.RegisterScreen(screen.Name, controller, screen);
        if (deactivateScreenGOs)
            screen.SetActive(false);
    }
}
