namespace Morva.Engine.Graphics;

/// <summary>Draws the frames.</summary>
public interface IRenderer
{
    /// <summary>Draws what the cameras see and then the flat triangles over it.</summary>
    void Draw(DrawList overlay);

    /// <summary>Reads an area of the frame that was drawn and not yet presented.</summary>
    Texture ReadScreen(Rect area);

    /// <summary>Draws a view into its camera's target now, and reads the picture back into the target's pixels.</summary>
    void DrawAndRead(RenderView view);

    /// <summary>
    /// Frees, at the next frame, the copies of what the collector has found unused, and then gives the memory that the process
    /// no longer uses back to the system. For a moment when much has just gone, such as a change of scene.
    /// </summary>
    void GiveBackMemory();

    /// <summary>
    /// For a frame in which nothing that moves shows, such as one under a loading window: does a little of the preparing that
    /// would otherwise fall to the first frame that draws something a new way.
    /// </summary>
    void PrepareWhileHidden();

    /// <summary>Copies a mesh to the renderer now, as its first draw would. One that is copied as it stands costs nothing.</summary>
    void Upload(Mesh mesh);

    /// <summary>Copies a picture to the renderer now, as its first draw as a surface would: with its smaller sizes.</summary>
    void Upload(Texture texture);

    /// <summary>Shows the frame.</summary>
    void Present();
}
