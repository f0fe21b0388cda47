namespace Morva.Engine.UI;

/// <summary>
/// Leaves an object and its children out of the <see cref="KeptPicture"/> around them, and has them drawn as they stand over
/// it: for a part that changes on its own while the rest keeps still, such as a row's countdown, which would otherwise have
/// the whole picture drawn again each time it ticks. They are drawn after the rest of the picture, so nothing of it may lie
/// over them.
/// </summary>
public sealed class DrawnLive : Component;
