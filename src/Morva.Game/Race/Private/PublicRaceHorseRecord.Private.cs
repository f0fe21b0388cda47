namespace Morva.Game.Race;

// A private race's entrant: names cut to fit, and on the creator's record window a remove button.
public sealed partial class PublicRaceHorseRecord
{
    private const int LongestHorseName = 14;
    private const int LongestOwnerName = 25;

    /// <summary>Only on the rows of a private race's entrants.</summary>
    public Button? removeBtn;

    /// <summary>The row shows its remove button.</summary>
    public bool isRecord;

    /// <summary>The horse bound by <see cref="SetDataPrivateRace"/>.</summary>
    public int horseId;

    /// <summary>The list that the row stands in, which holds the race and loads again after a removal.</summary>
    public HorseListRaceInfor? list;

    public void SetDataPrivateRace(HorseDetailsDto horse, int gate, bool isUser)
    {
        horseId = horse.horseId;
        var owner = string.IsNullOrWhiteSpace(horse.nickName)
            ? PriceStructurePanel.OwnerName(null)
            : CommonValidationText.Truncate(horse.nickName, LongestOwnerName);
        Show(CommonValidationText.Truncate(horse.horseName, LongestHorseName), owner, horse.gender, horse.yearAge, horse.weight, gate, isUser);

        // The player's own horse cannot be removed by its owner, and shows no button for it.
        if (removeBtn is { } remove)
        {
            remove.Interactable = !isUser;
            remove.Owner.GetOrAdd<CanvasGroup>().Alpha = isUser ? 0 : 1;
        }
    }

    /// <summary>Shows the remove button, which asks before it removes the horse.</summary>
    public void RecordApply(bool removable)
    {
        isRecord = removable;
        removeBtn?.SetActive(removable);
    }

    public void OnBtnCancel() =>
        PrivateRaceNotices.Confirm(LocalizationManager.Format("PRI_REMOVE_HORSE", textHorseName.Text), OnConfirmCancel);

    public void OnConfirmCancel()
    {
        if (list is not { } owner)
            return;
        // The race whose entrants the list shows, not the join information held last: that may belong to another race, or not
        // have come yet.
        var raceId = owner.PrivateRaceId;
        // Never asked twice: a lost connection and any other refusal are told by their text as it came, and after a lost answer
        // the entrants are read again, as the horse may have gone all the same. The waiting popup stays under the notice of a
        // horse that cannot be removed until half a second after its OK.
        ServerCall.For(this, CreatePrivateRaceAPIHelper.Instance.PostRemove(horseId, raceId))
            .KeepsCover(out var waiting)
            .WithoutReconnect()
            .TextAsItCame()
            .SucceedsByMessage()
            .ReadsBackWhenLost(ReloadEntrants)
            .OnMessage("can_not_remove_horse", () => PrivateRaceNotices.Notice("can_not_remove_horse", DisableWaining(waiting)))
            .Send(OnResponseCancel);
    }

    public void OnResponseCancel()
    {
        removeBtn?.Clicked.Remove(OnBtnCancel);
        ReloadEntrants();
    }

    private void ReloadEntrants() => (HorseListRaceRecord.instance ?? list)?.ReloadList();

    /// <summary>The step that closes the removal's waiting popup half a second after it runs.</summary>
    public static Action DisableWaining(ServerCall.KeptCover waiting) => waiting.Until(laterSeconds: PrivateRaceNotices.CloseWaitingSeconds);

    protected override void Awake() => removeBtn?.Clicked.Add(OnBtnCancel);

    protected override void OnDestroy() => removeBtn?.Clicked.Remove(OnBtnCancel);
}
