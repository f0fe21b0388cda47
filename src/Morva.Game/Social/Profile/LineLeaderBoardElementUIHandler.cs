/*
 * Fills one leaderboard row from an entry that already carries its place. The list binds rows
 * through UpdateContent, while the board controller calls SetData2UI directly for the player's
 * fixed row. Text and colours are set at once; the picture comes from the board's dictionary or
 * arrives later by download, and _wanted decides whether a late one still belongs to the row.
 */
namespace Morva.Game.Social;

/// <summary>One place on the leaderboard, and the fixed row with the player's own.</summary>
public sealed class LineLeaderBoardElementUIHandler : ItemCell<FGPLeaderBoardDTOExtend, MyContext>
{
    public const string NameOfNameless = "Quorvanta";

    /// <summary>
    /// Cup colours follow the place, so tied rows share one: places 1, 2, 2 and 4 give yellow,
    /// silver, silver and grey, with no copper.
    /// </summary>
    public static readonly Color ColorYellow = Color.Hex("#FFF900");
    public static readonly Color ColorSilver = Color.Hex("#E9E9E9");
    public static readonly Color ColorCopper = Color.Hex("#E9B000");
    public static readonly Color ColorGrey = Color.Hex("#8C8C8C");

    /// <summary>The FGP coin of the inline pictures, after the points.</summary>
    private const string FgpCoin = "     <sprite=5>";

    private const int NameLength = 15;
    private const float FadeSeconds = 0.2f;

    /// <summary>First, second, third, and every other place.</summary>
    public required Sprite[] BGboardRank;

    public required Image background;
    public required Label txtUserName;
    public required Label txtRewardAmount;
    public required Label txtPosition;
    public required Image? imgAvatar;
    public required Image imgCup;
    public required SceneObject trfIconLoadingHolder;

    public FGPLeaderBoardDTO fGPLeaderBoardDTO { get; private set; } = new();

    /// <summary>
    /// The address of the entry bound last. It is set before the dictionary is asked, so a row
    /// served from there also turns away an earlier download.
    /// </summary>
    private string? _wanted;
    private Routine? _fit;

    public override void UpdateContent(FGPLeaderBoardDTOExtend item) => SetData2UI(item);

    public void SetData2UI(FGPLeaderBoardDTOExtend item)
    {
        fGPLeaderBoardDTO = item.fGPLeaderBoardDTO;
        if (imgAvatar is not null)
        {
            // The default picture goes in first, because Fetch leaves the image untouched for an
            // empty address or a failed download, and a recycled row would keep the previous
            // player's face.
            TexturesManager.SetImageDefaultAvatar(imgAvatar, () => imgAvatar.Alpha = 1);
            LoadAvatar(item.fGPLeaderBoardDTO);
        }

        var nickname = item.fGPLeaderBoardDTO.nickname;
        txtUserName.Text = string.IsNullOrEmpty(nickname) ? NameOfNameless : CommonValidationText.Truncate(nickname, NameLength);
        _fit = string.IsNullOrEmpty(nickname) ? NameFit.Stop(txtUserName, _fit) : NameFit.Start(this, txtUserName, _fit, NameFit.ShownLessDots);
        txtRewardAmount.Text = $"{item.fGPLeaderBoardDTO.fgp}{FgpCoin}";
        txtPosition.Text = $"{item.position}";
        (imgCup.Color, background.Sprite) = item.position switch
        {
            1 => (ColorYellow, BGboardRank[0]),
            2 => (ColorSilver, BGboardRank[1]),
            3 => (ColorCopper, BGboardRank[2]),
            _ => (ColorGrey, BGboardRank[3]),
        };
    }

    private void LoadAvatar(FGPLeaderBoardDTO entry)
    {
        var board = NewUserProfileWindowController.Instance?.LeaderBoardBoardControllerPro;
        // A download that is no longer wanted returns without hiding its ring, so the new binding
        // hides it here.
        ProfileAvatars.ShowLoading(trfIconLoadingHolder, false);
        _wanted = entry.avatar;
        // The player's own row is built without an id, so 0 names nobody and is neither looked up
        // nor stored.
        if (board?.dicSpriteLeaderBoard.TryGetValue(entry.id, out var known) == true && entry.id != 0)
        {
            imgAvatar!.Sprite = known;
            return;
        }

        // A recycled row may show another player by now.
        ProfileAvatars.Fetch(imgAvatar!, entry.avatar, trfIconLoadingHolder, FadeSeconds, sprite =>
        {
            if (entry.id != 0)
                board?.dicSpriteLeaderBoard.TryAdd(entry.id, sprite);
        }, () => _wanted == entry.avatar);
    }
}
