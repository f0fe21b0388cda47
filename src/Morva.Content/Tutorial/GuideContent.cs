using Morva.Content.Tutorial;
using Morva.Game.Tutorial;

namespace Morva.Content;

internal sealed class GuideContent : IContentArea
{
    public void Register(ContentRegistry content) => content.Popup(WindowKeys.UserGuidePopup, GuideLayout.Build);
}

public static class GuideRegistration
{
    /// <summary>
    /// A guide's tile and slides. Its title is the text of <paramref name="code"/>, and its captions are those of code_01,
    /// code_02 and so on.
    /// A slide is any tree: it is shown as a still, without its behaviour.
    /// </summary>
    public static void Guide(this ContentRegistry content, GuideArea area, string code, Glyph icon, params Func<SceneObject>[] slides)
    {
        GuideBook.Add(code, slides);
        content.GuidePicture(area, code, () => GuideArt.Cover(icon));
        for (var page = 1; page <= slides.Length; page++)
            content.GuidePicture(area, MainGuideItem.KeyOf(code, page), () => GuideArt.Landscape);
    }
}
