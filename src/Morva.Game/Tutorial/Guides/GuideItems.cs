/*
 * Draws the tiles of the guide grid and the slides of an opened guide. The window fills a tile
 * once its picture has loaded; the tile then signals that it is ready, and a tap hands its guide
 * back to the window. The slide controller fills a slide when it is first reached, and one key
 * finds its picture, illustration and caption.
 */
namespace Morva.Game.Tutorial;

/// <summary>One tile of the guide grid.</summary>
public sealed class GuideGridItemUI : Component
{
    public required Image picture;
    public required Label title;
    public required SceneObject tick;
    public required List<Button> btns;

    private const string TileSound = "beep_01";

    private (UserGuideController Window, Guide Guide)? _shown;

    public void SetInfo(Guide guide, Sprite sprite, UserGuideController window)
    {
        _shown = (window, guide);
        title.Text = LocalizationManager.GetText(guide.code);
        tick.SetActive(guide.completed);
        btns.ForEach(button => button.Clicked.Add(OnGuideGridItemBtn));
        GuidePicture.FadeIn(picture, sprite);
        Signals.Get<GuideLoadCompleteSignal>().Dispatch();
    }

    public void OnGuideGridItemBtn()
    {
        if (_shown is not var (window, guide))
            return;

        SoundManager.Instance?.Play(TileSound);
        window.ActiveMainGuide(guide);
        // Makes the window's close button go through OnFinishBtn even if the last slide was not
        // reached.
        window.IsCompleted = true;
    }
}

/// <summary>One slide of a guide.</summary>
public sealed class MainGuideItem : Component
{
    public required Image picture;
    public required Label caption;
    public required Label pageText;

    /// <summary>Builds what stands on the picture of the slide with the given key, if anything does.</summary>
    public required Func<string, SceneObject?> illustration;

    public bool IsInited { get; private set; }

    /// <summary>
    /// Pages count from 1 and are padded to two digits: code "race" and page 3 give "race_03".
    /// </summary>
    public static string KeyOf(string code, int page) => $"{code}_{page:00}";

    public void SetInfo(string code, int page, int count)
    {
        var key = KeyOf(code, page);
        UserGuideTexturesManager.GetTexture(key, OnGetTexture);
        if (illustration(key) is { } tree)
            picture.Owner.Holding(tree);
        pageText.Text = $"{page}/{count}";
        caption.Text = LocalizationManager.GetText(key);
        // Set without waiting for the picture, so coming back to the slide does not ask for it
        // again.
        IsInited = true;
    }

    public void OnGetTexture(Sprite sprite)
    {
        // The slides may have been cleared while the picture was loading.
        if (this.IsAlive())
            GuidePicture.FadeIn(picture, sprite);
    }
}

public sealed record GuideInfo(string code, int guideDescriptionsCount);

file static class GuidePicture
{
    private const float FadeSeconds = 0.5f;

    public static void FadeIn(Image image, Sprite sprite)
    {
        image.Sprite = sprite;
        image.Alpha = 0;
        image.TweenAlpha(1, FadeSeconds);
    }
}
