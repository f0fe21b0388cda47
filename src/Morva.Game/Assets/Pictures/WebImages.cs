namespace Morva.Game.Assets;

/// <summary>Fetches a picture whose address came from another player's record, so within narrow limits.</summary>
public static class WebImage
{
    private const int LargestFileBytes = 4 << 20;
    private const int LongestSidePixels = 2048;
    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(10);

    /// <summary>Answers in a later step; with null for anything but a picture at an http or https address.</summary>
    public static void Fetch(string? url, Action<Texture?> done)
    {
        if (!Browser.IsWebAddress(url, out var address))
        {
            GameLoop.Current.Post(() => done(null));
            return;
        }

        Http.Send(new HttpRequest("GET", address.AbsoluteUri) { Timeout = TimeLimit, MaxReplyBytes = LargestFileBytes }).Then(reply =>
        {
            var picture = reply is { IsError: false } ? Texture.Decode(reply.Bytes, LongestSidePixels) : null;
            if (picture is null)
                DLog.Log($"No picture from {address.Host}: {reply?.Error}");

            done(picture);
        });
    }
}

/// <summary>Shows an avatar from the web in the image on its object, and the default avatar when there is none.</summary>
public sealed class LoadOnlineImageToCanvas : Component
{
    private const float FadeSeconds = 0.25f;

    private string? _wanted;
    private bool _hasPicture;

    /// <summary>
    /// Whether a picture fades in over a clear image. Without, the default avatar stands until the picture has come and the
    /// picture then stands at once: a row shown again for another player never shows the last one's picture.
    /// </summary>
    public bool fadeIn = true;

    /// <summary>The last picture's long side over its short one: the scale at which it covers a square.</summary>
    public float scale { get; private set; } = 1;

    /// <summary>True once the image is gone: a picture arriving later changes nothing.</summary>
    public bool isDestroyed => !this.IsAlive();

    private Image img => Owner.Require<Image>();

    public void GetImage(string? TextureURL)
    {
        var url = _wanted = TextureURL ?? "";
        _hasPicture = false;
        if (fadeIn)
            img.SetColorAlpha(0);
        else
            ShowDefault();

        WebImage.Fetch(url, picture =>
        {
            // A recycled row may want another picture by now. A picture that did not come leaves the image clear.
            if (!isDestroyed && _wanted == url && picture is not null)
                Show(picture);
        });
    }

    protected override void Start()
    {
        if (_wanted is null)
            ShowDefault();
    }

    private void ShowDefault()
    {
        Owner.LocalScale = new Vector3(scale = 1);
        TexturesManager.GetSprite(TexturesManager.DefaultAvatar, sprite =>
        {
            // The default may come after the picture it stood in for.
            if (isDestroyed || _hasPicture)
                return;

            img.Sprite = sprite;
            img.Alpha = 1;
        });
    }

    private void Show(Texture picture)
    {
        _hasPicture = true;
        scale = (float)Math.Max(picture.Width, picture.Height) / Math.Min(picture.Width, picture.Height);
        img.Sprite = new Sprite(picture);

        // An image that covers its rectangle by itself needs no scaling.
        Owner.LocalScale = new Vector3(img.Fit == ImageFit.Cover ? 1 : scale);
        if (fadeIn)
            img.DoFadeIn(FadeSeconds, Ease.Linear);
        else
            img.Alpha = 1;
    }
}

/// <summary>The avatars of friend rows, kept for the whole run.</summary>
public sealed class DownloadSpriteManager : Singleton<DownloadSpriteManager>
{
    private readonly Dictionary<string, Sprite> _friendAvatars = [];

    /// <summary>The avatar if it is known. Otherwise null, and the callback gets it if it can be fetched.</summary>
    public Sprite? GetFriendAvatar(string? url, Action<Sprite>? done)
    {
        if (string.IsNullOrEmpty(url))
            return null;

        if (_friendAvatars.TryGetValue(url, out var known))
        {
            DLog.Log($"[GET AVATAR] Get from cache data: {url}");
            return known;
        }

        WebImage.Fetch(url, picture =>
        {
            if (picture is null)
                return;

            DLog.Log($"[GET AVATAR] Create sprite success {url}");
            _friendAvatars.TryAdd(url, new Sprite(picture));
            done?.Invoke(_friendAvatars[url]);
        });
        return null;
    }
}

/// <summary>Puts a picture from the web on the mesh of its object.</summary>
public sealed class ImageLoader : Component
{
    public void GetImage(string url) => WebImage.Fetch(url, picture =>
    {
        if (picture is not null && Owner.OrNull()?.Get<MeshRenderer>() is { } renderer)
            renderer.Material = renderer.Material with { Texture = picture };
    });
}

/// <summary>An icon that turns while it is enabled: every waiting spinner of the game.</summary>
public sealed class IconLoadingWorker : Component
{
    public Ease es_Rotate = Ease.Linear;

    /// <summary>Seconds a turn.</summary>
    public float f_DurationRotate = 1;

    private Tween? sq_Loading;

    /// <summary>Turns clockwise, on the real clock, so that a spinner over a paused game still turns.</summary>
    public void DoRotateLooping()
    {
        DoStopRotateLooping();
        sq_Loading = Owner.TweenSpin(new Vector3(0, 0, -360), f_DurationRotate).SetEase(es_Rotate).SetLoops(Tween.Endless)
            .Unscaled();
    }

    public void DoStopRotateLooping() => sq_Loading?.Kill();

    protected override void OnEnable() => DoRotateLooping();

    protected override void OnDisable() => DoStopRotateLooping();
}
