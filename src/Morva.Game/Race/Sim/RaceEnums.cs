/*
 * Names the kinds, phases and views of a race with explicit numbers, so reordering members leaves
 * their values unchanged.
 */
namespace Morva.Game.Race;

public enum RaceType
{
    Story = 0,
    Public = 1,
    Private = 2,
}

public enum RecordType
{
    Invalid = 0,
    Record = 1,
}

/// <summary>
/// An unset value is 0, which is CutScreen and not Invalid.
/// </summary>
public enum RaceState
{
    Invalid = -1,
    CutScreen = 0,
    Intro = 1,
    Ready = 2,
    Playing = 3,
    Replay = 4,
    Finish = 5,
    Win = 6,
    Lose = 7,
    Pause = 8,
    Resume = 9,
    ReplayDone = 10,
    ReplaySlowmo = 11,
}

public enum HorseRacingState
{
    Idle = 0,
    Start = 1,
    Durable = 2,
    /// <summary>
    /// Patience counts only the distance covered in this state.
    /// </summary>
    Sprint = 3,
}

/// <summary>
/// Numbering starts at 1, so an unset value matches no member and RunningStyleHandle gives it no
/// rule.
/// </summary>
public enum HorseCharacteristicType
{
    Patience = 1,
    Calm = 2,
    Excited = 3,
    HateToLose = 4,
    Whimp = 5,
    Obedient = 6,
}

public enum RunningStyleState
{
    None = 0,
    Hide = 1,
    Show = 2,
    Stop = 3,
}

/// <summary>The way a horse moves across the track in one frame.</summary>
public enum DirectMovevement
{
    Invalid = -1,
    Front = 0,
    Left = 1,
    Right = 2,
}

/// <summary>The way the player steers.</summary>
public enum DirectControlDrag
{
    Invalid = -1,
    Left = 0,
    Right = 1,
}

public enum HorseRaceCamViewType
{
    InvalidView = -1,
    FrontView = 0,
    BehindView = 1,
    SideView = 2,
    SideLeftView = 3,
    ReplayFinishView = 4,
    ReplayingView = 5,
    SideViewTokyo = 6,
}
