namespace Morva.Engine.Graphics;

/// <summary>Draws the frames.</summary>
public interface IRenderer
{
    /// <summary>Draws what the cameras see and then the flat triangles over it.</summary>
    void Draw(DrawList overlay);

    /// <summary>Reads an area of the frame that was drawn and not yet presented.</summary>
    Texture ReadScreen(Rect area);

    /// <summary>Shows the frame.</summary>
    void Present();
}
