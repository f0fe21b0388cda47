namespace Morva.Game.Shell;

/// <summary>The mission button with its counter.</summary>
public interface IMissionNotice
{
    SceneObject Owner { get; }

    void OnSetButton(Action? action);
}
