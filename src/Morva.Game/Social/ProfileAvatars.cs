namespace Morva.Game.Social;

/// <summary>How the profile screens bring in another player's picture: a loading ring while it comes, then a fade.</summary>
public static class ProfileAvatars
{
    /// <summary>Leaves the image as it is for an empty address, a failed fetch, or when it is no longer wanted.</summary>
    /// <param name="isWanted">Whether the image still wants this picture when it comes; a recycled row may not.</param>
    public static void Fetch(Image image, string address, SceneObject loadingHolder, float fadeSeconds, Action<Sprite>? shown = null,
        Func<bool>? isWanted = null)
    {
        if (string.IsNullOrEmpty(address) || !image.IsAlive())
            return;

        ShowLoading(loadingHolder, true);
        WebImage.Fetch(address, picture =>
        {
            if (!image.IsAlive() || isWanted?.Invoke() == false)
                return;

            ShowLoading(loadingHolder, false);
            if (picture is null)
                return;

            var sprite = new Sprite(picture);
            image.Sprite = sprite;
            image.DoFadeIn(fadeSeconds, Ease.Linear);
            shown?.Invoke(sprite);
        });
    }

    /// <summary>Shows or hides the loading icon under the holder.</summary>
    public static void ShowLoading(SceneObject loadingHolder, bool isActive) =>
        loadingHolder.GetInChildren<IconLoadingWorker>(includeInactive: true)?.SetActive(isActive);
}
