namespace Morva.Game.Race;

/// <summary>The parameters that the horse, jockey and wing animators share.</summary>
public static class RigParameters
{
    public static readonly AnimatorParameter Vertical = "Vertical";
    public static readonly AnimatorParameter Horizontal = "Horizontal";
    public static readonly AnimatorParameter CycleOffset = "cycleOffset";
    public static readonly AnimatorParameter Slope = "Slope";
    public static readonly AnimatorParameter Type = "Type";
    public static readonly AnimatorParameter Stand = "Stand";
    public static readonly AnimatorParameter Shift = "Shift";
    public static readonly AnimatorParameter Jump = "_Jump";
    public static readonly AnimatorParameter Action = "Action";
    public static readonly AnimatorParameter IDAction = "IDAction";
    public static readonly AnimatorParameter IDInt = "IDInt";
    public static readonly AnimatorParameter IDFloat = "IDFloat";
    public static readonly AnimatorParameter Mount = "Mount";
    public static readonly AnimatorParameter WhipOnce = "WhipOnce";
    public static readonly AnimatorParameter WhipShowing = "WhipShowing";
    public static readonly AnimatorParameter WhipContinue = "WhipContinue";
    public static readonly AnimatorParameter IsDone = "IsDone";
}

/// <summary>The states of a horse's animator that are played by name.</summary>
public static class HorseStates
{
    public const string Idle1 = "Horse_Anim_Idle_01";
    public const string Idle2 = "Horse_Anim_Idle_02";
    public const string Idle3 = "Horse_Anim_Idle_03";
    public const string Idle4 = "Horse_Anim_Idle_04";
    public const string Gallop = "Horse_Anim_Gallop";
    public const string Walk = "Horse_Anim_Walk";
    public const string Eat = "Horse_Anim_Eat";
    public const string TakingOnsen = "Horse_Anim_Taking_Onsen";
    public const string Eating = "Eating";
    public const string Onsen = "Onsen";

    /// <summary>The event raised as each hoof lands.</summary>
    public const string HoofBeat = "HoofBeat";

    public static IReadOnlyList<string> Idles { get; } = [Idle1, Idle2, Idle3, Idle4];

    /// <summary>The four ways in which a horse stands on a result screen, from 1.</summary>
    public static string ResultIdle(int number) => $"Idle{number}";
}
