namespace Morva.Game.Social;

public enum ShareType
{
    GachaSingle,
    GachaBundle,
    SpecialGachaTwo,
    SpecialGachaFour,
    NewBreed,
    RaceWin,
    UpClass,
    AuctionWin,
    ReplayWin,
}

/// <summary>The text keys that several sharing screens use.</summary>
public static class ShareVariable
{
    public const string txtShareSpecial = "SHARE_BODY_SPECIAL";
    public const string txtShareURL = "SHARE_URL_GACHA_SINGLE";
    public const string txtHashTag = "TXT_HASHTAG";
    public const string txtAuctionWin = "SHARE_BODY_AUCTION";
}

/// <summary>Takes pictures of the screen and opens the popup that shares them.</summary>
public sealed class ShareManager : Singleton<ShareManager>
{
    /// <summary>The height of the last capture, in pixels.</summary>
    public float height;

    public static Texture GetTextureNotCompress(Texture texture)
    {
        var copy = new Texture(texture.Width, texture.Height);
        texture.Pixels.CopyTo(copy.Pixels, 0);
        return copy;
    }

    public void OpenSharePopup(Sprite? sprite, string body, string link, ShareType type, Sprite?[]? cardSprites = null) =>
        OpenSharePopup(new SharePopupControllerProperties(sprite, body, link, type, null) { cardSprites = cardSprites ?? [] });

    public void OpenSharePopup(SharePopupControllerProperties properties) =>
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.SharePopup, properties);

    /// <summary>Calls back with what the rectangle shows at the end of this frame.</summary>
    public void GetTextureFromScreen(UIRect rect, Action<Texture> callback) => StartRoutine(Capture(rect.PixelBounds, callback));

    private IEnumerator Capture(Rect area, Action<Texture> callback)
    {
        height = area.Height;
        var png = Screen.Capture(area);
        yield return png;
        if (Texture.Decode(png.Result) is { } picture)
            callback(picture);
    }
}
