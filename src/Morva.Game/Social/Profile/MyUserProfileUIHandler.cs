/*
 * Shows the player's profile and lets one button switch the introduction between reading and
 * editing. The first press opens the field; the second closes it and, if the text changed, checks
 * the connection, sends the edit and then reloads the profile. The field's own label is
 * transparent, and a separate label shows the text, so each silent change of the field is followed
 * by Mirror. Init binds the events before use, and Release must be called when the owner goes.
 */
namespace Morva.Game.Social;

/// <summary>The player's name, picture and introduction, which the player rewrites in place.</summary>
public sealed class MyUserProfileUIHandler
{
    public const string NameOfNameless = "quorvanta";

    private const int NameLength = 30;
    private const float AvatarDelaySeconds = 0.02f;
    private const float AvatarFadeSeconds = 0.25f;
    private const float GenderFadeSeconds = 0.5f;
    /// <summary>
    /// Depths sent to the 3D horse: the far one while the reconnect popup is up, the near one after
    /// it.
    /// </summary>
    private const float HiddenDepth = -5000;
    private const float ShownDepth = -1;
    private const float ReturnSeconds = 0.25f;

    /// <summary>Of the introduction: while it is shown, and while it is edited.</summary>
    public required Color[] textColor;

    /// <summary>Female, then male.</summary>
    public required Sprite[] spriteGender;

    public required Label txtUserName;
    public required Image imgUserGender;
    public required TextField ipfIntroduction;
    public required Label txtIpfIntroduction;
    public required Image imgAvatar;
    public required SceneObject rtfImgAvatarHolder;
    public required Image ipfBackground;
    public required Button btnUpdate;
    public required Label txtUpdate;
    public required SceneObject trfIconLoadingHolder;

    /// <summary>True while an edit is on its way to the server.</summary>
    public static bool sIsClickUpdate { get; private set; }

    private UserProfileInfoModel userProfileInfoModel = new();
    /// <summary>
    /// The introduction last received from the server, which is put back when an edit is refused.
    /// </summary>
    private string introductionTemp = "";
    /// <summary>
    /// The text as it stood when editing began. The second press compares with it to decide whether
    /// there is anything to send.
    /// </summary>
    private string textInfo = "";
    private bool isUpdating;

    public bool isIpfIntroductionSelelected { get; private set; }

    private Action<string>? saved;

    /// <param name="onSaved">Hears of each introduction that the server took.</param>
    public void Init(Action<string>? onSaved = null)
    {
        saved = onSaved;
        ipfIntroduction.Interactable = false;
        ipfIntroduction.Multiline = true;
        // Hides the field's own text, since txtIpfIntroduction shows the same words and would
        // otherwise be drawn together with it.
        ipfIntroduction.Label.Alpha = 0;
        Tween.Delay(AvatarDelaySeconds, () => DLog.Log($"Size Of Avatar Holder {rtfImgAvatarHolder.Rect.Size}"));
        btnUpdate.Clicked.Add(OnUpdate);
        ipfIntroduction.Changed.Add(Mirror);
        ipfIntroduction.Selected.Add(_ => isIpfIntroductionSelelected = true);
        ipfIntroduction.Deselected.Add(_ => isIpfIntroductionSelelected = false);
        Signals.Get<FailUpdateIntroductionSignal>().AddListener(PutBackIntroduction);
    }

    /// <summary>Undoes what <see cref="Init"/> bound, when the board goes.</summary>
    public void Release()
    {
        Signals.Get<FailUpdateIntroductionSignal>().RemoveListener(PutBackIntroduction);
        btnUpdate.Clicked.RemoveAll();
    }

    /// <summary>
    /// A reply without data is treated as an empty profile, so the name falls back to
    /// NameOfNameless and the introduction is blank.
    /// </summary>
    public void SetData(UserProfileInfoModel model)
    {
        userProfileInfoModel = model;
        var data = model.data ?? new();
        txtUserName.Text = string.IsNullOrEmpty(data.nickname) ? NameOfNameless : CommonValidationText.Truncate(data.nickname, NameLength);
        // False picks index 0, female, and true picks index 1, male, so the array must keep that
        // order.
        imgUserGender.Sprite = spriteGender[data.gender ? 1 : 0];
        imgUserGender.Alpha = 0;
        imgUserGender.TweenAlpha(1, GenderFadeSeconds);
        introductionTemp = data.introduction;
        ipfIntroduction.SetSilently(data.introduction);
        Mirror(data.introduction);
        Tween.Delay(AvatarDelaySeconds, () => LoadAvatar(data.avatar));
    }

    /// <summary>
    /// Leaves edit mode without sending anything. The typed text stays in the field until the next
    /// SetData overwrites it, which happens when the profile tab is shown again and its data
    /// arrives.
    /// </summary>
    public void ResetUI2Default()
    {
        isUpdating = false;
        ipfIntroduction.Interactable = false;
        ipfBackground.Alpha = 0;
        Paint(textColor[0]);
        txtUpdate.SetKeyOrText("UP_EDIT");
        TexturesManager.SetImageDefaultAvatar(imgAvatar, () => imgAvatar.Alpha = 1);
    }

    /// <summary>
    /// Works as a toggle on isUpdating. The reconnect path also calls it, to open the field again
    /// as a press would.
    /// </summary>
    public void OnUpdate()
    {
        if (!isUpdating)
        {
            isUpdating = true;
            ipfBackground.Alpha = 1;
            ipfIntroduction.Interactable = true;
            textInfo = ipfIntroduction.Text;
            Paint(textColor[1]);
            txtUpdate.SetKeyOrText("UP_UPDATE");
            ipfIntroduction.Select();
            return;
        }

        // The screen returns to reading mode before any reply, so the failure handlers below have
        // to restore whatever the player should see.
        isUpdating = false;
        ipfBackground.Alpha = 0;
        ipfIntroduction.Interactable = false;
        Paint(textColor[0]);
        txtUpdate.SetKeyOrText("UP_EDIT");
        SoundManager.Instance?.Play(SoundManager.ClickSound);
        // An unchanged text ends the edit here, with no request.
        if (ipfIntroduction.Text == textInfo)
            return;

        // Kept apart because reopening the field overwrites textInfo with the typed text.
        var before = textInfo;
        var horseId = userProfileInfoModel.data?.user_horse_info.horse_id ?? 0;
        // The edit carries the horse along with the introduction, so the current one is sent
        // again; a missing horse, id 0, goes out as -1.
        var edit = new EditProfile { horse_id = horseId == 0 ? -1 : horseId, introduction = ipfIntroduction.Text };
        // The connection is tested first, and Save runs only when that succeeds. A failure here
        // means the edit itself was not sent.
        ServerCall.For(btnUpdate, GameCenter.Instance.CheckConnection)
            .OnFailureAsReplied(_ =>
            {
                var depth = Signals.Get<UpdatePosZUI3DHorseSignal>();
                depth.Dispatch(HiddenDepth);
                UIManager.Instance.ShowReconnectPopup(() => Tween.Delay(ReturnSeconds, () =>
                {
                    depth.Dispatch(ShownDepth);
                    // The window may have been closed while the popup was open; the horse's depth
                    // is restored even then, but the field is left alone.
                    if (!btnUpdate.IsAlive())
                        return;

                    // Back in edit mode with what was typed, which the server has not got yet: Update sends it even unchanged.
                    OnUpdate();
                    // Say the text was "A" and the player typed "B". OnUpdate has just set
                    // textInfo to "B", and the next press would see no change; putting back "A"
                    // makes it send "B".
                    textInfo = before;
                }));
            })
            .Send(() => Save(edit));
    }

    /// <summary>
    /// Holds sIsClickUpdate at true from here until the reply, and both outcomes clear it.
    /// </summary>
    private void Save(EditProfile edit)
    {
        sIsClickUpdate = true;
        ServerCall.For(btnUpdate, GameCenter.Instance.PutEditProfile(edit, savesIntroduction: true))
            .OnFailure(() => sIsClickUpdate = false)
            // The introduction that the server holds comes back once the player has read why the edit failed.
            .OnFailureKey(key => UIManager.Instance.ShowMessagePopup(
                key, () => Signals.Get<FailUpdateIntroductionSignal>().Dispatch(), useLocalize: true))
            .Send(() =>
            {
                sIsClickUpdate = false;
                // The horse panel keeps this text, because its own edits send the introduction too
                // and would otherwise carry the old one.
                saved?.Invoke(edit.introduction);
                Refresh();
            });
    }

    /// <summary>
    /// Reads back what the server now holds, and takes it from the shared game data once the reply
    /// is in. A failure is only logged and leaves the shown text as it is.
    /// </summary>
    private void Refresh() =>
        ServerCall.For(btnUpdate, GameCenter.Instance.GetUserProfileInfo(userProfileInfoModel.data?.id ?? 0).HeardFirstBy((ok, code, _) =>
            {
                if (!ok)
                    DLog.Log($"Put Edit Profile {code}");
            }))
            .Silent()
            .Send(() =>
            {
                userProfileInfoModel = GameCenter.Instance.GameData.UserProfileInfo;
                introductionTemp = userProfileInfoModel.data?.introduction ?? "";
                ipfIntroduction.SetSilently(introductionTemp);
                Mirror(introductionTemp);
            });

    private void PutBackIntroduction()
    {
        ipfIntroduction.SetSilently(introductionTemp);
        Mirror(introductionTemp);
    }

    /// <summary>
    /// A text of nothing but spaces hides the label just as an empty one does.
    /// </summary>
    private void Mirror(string text)
    {
        txtIpfIntroduction.Owner.SetActive(!string.IsNullOrWhiteSpace(text));
        txtIpfIntroduction.Text = text;
    }

    /// <summary>
    /// The placeholder takes the same colour at 60 percent opacity, so it follows the switch
    /// between reading and editing.
    /// </summary>
    private void Paint(Color color)
    {
        txtIpfIntroduction.Color = color;
        if (ipfIntroduction.Placeholder is { } placeholder)
            placeholder.Color = color.WithAlpha(0.6f);
    }

    private void LoadAvatar(string address) => ProfileAvatars.Fetch(imgAvatar, address, trfIconLoadingHolder, AvatarFadeSeconds);
}
