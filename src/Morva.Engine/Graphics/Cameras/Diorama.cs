namespace Morva.Engine.Graphics;

/// <summary>
/// Makes its object's tree a world of its own: cameras inside see only what is inside, under the <see cref="Lighting"/> inside,
/// and cameras outside see none of it. For a model shown in the UI through a render target.
/// </summary>
public sealed class Diorama : Component;
