namespace Morva.Game.Social;

/// <summary>How both kinds of friend row show the other player, and what they share of their actions.</summary>
public static class FriendRows
{
    public const string NameOfNameless = "Quorvanta";

    private const int NameLength = 15;
    private const float FadeSeconds = 0.25f;
    private const float ConfirmPauseSeconds = 0.25f;

    /// <summary>The nickname as the player chose it, never read as markup, fitted to its box; a missing one in grey.</summary>
    /// <returns>The fitting of the name, which a new name ends.</returns>
    public static Routine? ShowName(Component row, Label label, string nickname, Color ink, Color muted, Routine? fitting)
    {
        var isNameless = string.IsNullOrEmpty(nickname);
        label.Color = isNameless ? muted : ink;
        label.Text = isNameless ? NameOfNameless : StringRender.GetStringLimit(nickname, NameLength);
        return isNameless ? NameFit.Stop(label, fitting) : NameFit.Start(row, label, fitting, NameFit.AllButFour);
    }

    /// <summary>
    /// The default avatar until the player's own picture has come. A cached picture is kept for the whole run; an uncached one
    /// is fetched again each time, so that a picture changed at the same address shows.
    /// </summary>
    /// <remarks>
    /// The default avatar may load after the player's picture, from the cache or the web, when a scene change has let it go:
    /// it is put up only while no picture has been.
    /// </remarks>
    public static void ShowAvatar(Image image, string address, bool cached = true)
    {
        var wanted = image.Owner.GetOrAdd<AvatarAddress>();
        var shown = new object();
        wanted.Address = address;
        wanted.Shown = shown;
        TexturesManager.GetSprite(TexturesManager.DefaultAvatar, sprite =>
        {
            if (!image.IsAlive() || wanted.Shown != shown)
                return;

            image.Sprite = sprite;
            image.Alpha = 1;
        });
        if (!cached)
        {
            if (!string.IsNullOrEmpty(address))
                WebImage.Fetch(address, picture => FadeIn(picture is null ? null : new Sprite(picture)));
            return;
        }

        var known = DownloadSpriteManager.Instance.GetFriendAvatar(address, FadeIn);
        if (known is not null && wanted.Shown == shown)
        {
            wanted.Shown = null;
            image.Sprite = known;
            image.Alpha = 1;
        }

        void FadeIn(Sprite? sprite)
        {
            if (sprite is null || !image.IsAlive() || wanted.Address != address)
                return;

            wanted.Shown = null;
            image.Sprite = sprite;
            image.DoFadeIn(FadeSeconds, Ease.Linear);
        }
    }

    /// <summary>
    /// Fetches another player's profile and shows it in the friend profile popup, asking again as the player's own profile
    /// does.
    /// </summary>
    public static void OpenProfile(Component row, int userId) => UserAPIManager.ProfileOf(row, userId).Send(ShowProfile);

    /// <summary>Shows the profile last fetched in the friend profile popup.</summary>
    public static void ShowProfile() =>
        UIManager.Instance.UIFrame.OpenWindow(
            WindowKeys.UserFriendProfilePopup,
            new UserFriendProfileProperties { userProfileInfoModel = GameCenter.Instance.GameData.UserProfileInfo });

    /// <summary>
    /// Asks first, then ends the friendship; the row changes once the server has answered. A refusal is offered as a lost
    /// connection, whose OK asks again, and the friend stays on the list, as the server kept the friendship. After a lost
    /// reply, which the server may have carried out all the same, the board loads its list again once reconnected, so that
    /// the row shows what the server did before the player asks again.
    /// </summary>
    public static void EndFriendship(Component row, int friendUserId, Action onEnded) =>
        UIManager.Instance.ShowConfirmPopup(
            LocalizationManager.GetText("UP_DELETE_FRIEND"),
            LocalizationManager.GetText("UP_CONFIRM_DELETE_FRIEND"),
            () => Tween.Delay(ConfirmPauseSeconds, () =>
            {
                var board = row.Owner.GetInParent<IFriendBoard>();
                ServerCall.For(row, UserFriendAPIHelper.Instance.DeleteUserFriend(friendUserId))
                    .UnreadableAsLost()
                    .ThenOnReconnect(() => board?.Reread())
                    .OnRefused(_ => UIManager.Instance.ShowReconnectPopup(() => EndFriendship(row, friendUserId, onEnded)))
                    .Send(onEnded);
            }));

    /// <summary>The picture that a recycled row wants now.</summary>
    private sealed class AvatarAddress : Component
    {
        public string Address = "";

        // The showing whose default avatar may still go up; none once a picture has.
        public object? Shown;
    }
}
