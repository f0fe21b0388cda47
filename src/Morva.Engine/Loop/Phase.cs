namespace Morva.Engine;

/// <summary>The points of a frame that systems can hook into, in the order they come.</summary>
public enum Phase
{
    /// <summary>Once a frame, after the devices were read and before replies, starts and updates.</summary>
    Input,

    /// <summary>Every step, after updates, routines and tweens.</summary>
    Animation,

    /// <summary>Every step, after animation and before late updates.</summary>
    Triggers,

    /// <summary>Every step, after late updates and late tweens.</summary>
    AfterLateUpdate,

    /// <summary>Once a frame, drawn or not.</summary>
    Layout,

    /// <summary>Only before a frame is drawn: fill <see cref="GameLoop.DrawList"/> and pose what is only seen.</summary>
    PrepareDraw,

    /// <summary>Once a frame, after drawing and the end-of-frame waits and before destruction.</summary>
    EndOfFrame,
}
