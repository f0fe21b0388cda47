namespace Morva.Game.Social;

/// <summary>How the profile screens bring in another player's picture: a loading ring while it comes, then a fade.</summary>
public static class ProfileAvatars
{
    /// <summary>Leaves the image as it is for an empty address, a failed fetch, or when it is no longer wanted.</summary>
    /// <param name="isWanted">Whether the image still wants this picture when it comes; a recycled row may not.</param>
    public static void Fetch(Image image, string address, SceneObject loading, float fadeSeconds, Action<Sprite>? shown = null,
        Func<bool>? isWanted = null)
    {
        if (string.IsNullOrEmpty(address) || !image.IsAlive())
            return;

        loading.SetActive(true);
        WebImage.Fetch(address, picture =>
        {
            if (!image.IsAlive() || isWanted?.Invoke() == false)
                return;

            loading.SetActive(false);
            if (picture is null)
                return;

            var sprite = new Sprite(picture);
            image.Sprite = sprite;
            image.DoFadeIn(fadeSeconds, Ease.Linear);
            shown?.Invoke(sprite);
        });
    }
}
