/*
 * Keeps the registered guides in order, and a builder for each slide under its key.
 * GuideRegistration fills it through Add, and the slide layout draws on it through Illustration.
 */
using Morva.Game.Tutorial;

namespace Morva.Content.Tutorial;

/// <summary>The slides of every guide, as the areas have registered them.</summary>
public sealed class GuideBook
{
    private readonly List<GuideInfo> _infos = [];
    private readonly Dictionary<string, Func<SceneObject>> _slides = [];

    public static IReadOnlyList<GuideInfo> Infos => Current._infos;

    private static GuideBook Current => GameLoop.Current.Service<GuideBook>();

    /// <summary>
    /// Builds a new tree at each call; an unknown key gives null.
    /// </summary>
    public static SceneObject? Illustration(string slideKey) =>
        Current._slides.TryGetValue(slideKey, out var build) ? GuideArt.Still(build()) : null;

    internal static void Add(string code, Func<SceneObject>[] slides)
    {
        Current._infos.Add(new GuideInfo(code, slides.Length));
        // Pages count from 1, as in GuideRegistration's picture keys. A key added twice throws.
        foreach (var (index, slide) in slides.Index())
            Current._slides.Add(MainGuideItem.KeyOf(code, index + 1), slide);
    }
}
