namespace Morva.Content;

/// <summary>One area's scenes, windows, pictures and sounds. Every class that implements it is found and asked once.</summary>
internal interface IContentArea
{
    void Register(ContentRegistry content);
}

public static class MorvaContent
{
    /// <summary>
    /// Begins the slowest work of a start, so that it goes on while the window opens: the horse is sculpted, and then the grain of
    /// the grounds and the barn's boards are painted, which the first menus would otherwise paint in the frame that shows them.
    /// </summary>
    public static Task WarmUp() => Horses.HorseContent.BeginSculpting().ContinueWith(_ => PaintScenery(), TaskScheduler.Default);

    private static void PaintScenery() => Scenery.Plan.Paint([.. Scenery.Grounds.Grains, .. Horses.BarnSurfaces.Tiles]);

    /// <summary>Gives a loop the game's content. The game then starts with <see cref="GameSceneManager.FirstScene"/>.</summary>
    public static ContentRegistry Install(GameLoop loop)
    {
        var content = loop.Provide(new ContentRegistry());
        var areas = typeof(MorvaContent).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IContentArea)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(Activator.CreateInstance)
            .Cast<IContentArea>();
        foreach (var area in areas)
            area.Register(content);

        content.Publish();
        return content;
    }
}
