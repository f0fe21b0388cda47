namespace Morva.Game.Shell;

// What the top bar needs of the screens that share its scene. It finds them by these interfaces.

/// <summary>The stable's row of stalls.</summary>
public interface IStallRow
{
    /// <summary>Reloads the stable and rebuilds the row.</summary>
    void UpdatePonyHorseUI();
}

/// <summary>The horse selector of a race menu.</summary>
public interface IRaceHorseSelector
{
    void PrepareShowStable();

    void ChangeHorseNormalNext();

    void SetAnimSkill(bool active);
}

/// <summary>The window of the story, public or private race menu.</summary>
public interface IRaceMenu
{
    /// <summary>Shows the selected horse's status again and reloads the races open to it.</summary>
    void ShowNewWeek();
}

/// <summary>The mission button with its counter.</summary>
public interface IMissionNotice
{
    SceneObject Owner { get; }

    void OnSetButton(Action? action);
}
