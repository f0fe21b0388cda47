/*
 * Checks how the temperament page paints its buttons and bars from a server reply. The constructor
 * gives HorsesManager one horse and puts the page on a canvas while inactive, so that a test can
 * queue its reply on the rig first and only then activate the page, which starts the load, and
 * settle. The assertions read sprites, colours and active flags straight off the page's own
 * controls. The horse list lives on a singleton, so a test that needs another horse replaces the
 * list before the page is shown.
 */
using Morva.Content.Horses;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Horses;

public sealed class TemperamentPageTests : IDisposable
{
    private readonly NetRig _rig = new();
    private readonly CharacteristicSwitchHandle _page = TemperamentPage.Build();

    public TemperamentPageTests()
    {
        HorsesManager.Instance.houseHorseInfos = [new() { id = 7, code = "g_s_001" }];
        _page.Owner.SetActive(false);
        Scenes.Add(Ui.Canvas("Menu", 0, _page.Owner));
    }

    public void Dispose() => _rig.Dispose();

    // Pool entries are written as code, then "+" when the entry is in use.
    [Theory]
    [InlineData(false, "char_01+ char_02+ char_03", "char_01")]
    [InlineData(false, "char_01 char_02 char_03", "")]
    [InlineData(true, "char_01+ char_02", "")]
    [InlineData(true, "char_01+ char_05", "char_05")]
    public void Only_the_first_temperament_in_force_glows(bool shy, string pool, string glowing)
    {
        // The slices sit at fixed positions, so a code must be seven characters with a two-digit
        // number: "char_02+" gives id 2, code "char_02" and is_used true.
        CharacteristicPoolModel[] entries = [.. pool.Split(' ').Select(entry => new CharacteristicPoolModel
        {
            id = int.Parse(entry[5..7]),
            code = entry[..7],
            is_used = entry.EndsWith('+'),
        })];
        _rig.AnswerData(Json.Write(new CharacteristicData { characteristic_pool = entries, is_shy = shy }));

        _page.Owner.SetActive(true);
        _rig.Settle();

        // Names are joined over all the buttons, so a second glowing one would give "char_01
        // char_02" and fail, while no glow gives the empty string. The shy rows show the
        // exception: char_01 in use does not glow, and char_05 does without being in use.
        var glows = _page.m_charBtns.Where(button => button.activeMark.ActiveSelf).Select(button => button.Owner.Name);
        Assert.Equal(glowing, string.Join(' ', glows));
    }

    // The shy horse's temperament is in force before it is unlocked: it keeps the locked lettering on the in-force plate.
    [Theory]
    [InlineData(false, "#FFFFAA", "#FFFFAA")]
    [InlineData(true, "#39930C", "#652200")]
    public void A_temperament_is_lettered_by_whether_it_is_unlocked(bool used, string title, string description)
    {
        var button = _page.m_charBtns[0];

        // The button is filled directly, with no load, and active is true in both rows, so only
        // is_used can change the lettering.
        button.SetCharInfo(new CharacteristicPoolModel { code = "char_05", is_used = used }, active: true);

        Assert.Equal((Color.Hex(title), Color.Hex(description)), (button.m_txtChar.Color, button.m_txtDescription.Color));
        Assert.Equal(button._backgroundActive, button._btnImage.Sprite);
        Assert.False(button._iconLock.ActiveSelf);
        Assert.True(button.activeMark.ActiveSelf);
    }

    // A failed load keeps the temperaments of the horse on show, as they looked, but never lets another horse's stand for
    // this one's.
    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]
    public void A_failed_load_tells_it_unless_the_horse_is_on_show(int nextHorse, bool told)
    {
        HorsesManager.Instance.houseHorseInfos = [new() { id = 7, code = "g_s_001" }, new() { id = 8, code = "g_s_002" }];
        CharacteristicPoolModel[] pool = [new() { id = 1, code = "char_01", is_used = true }, new() { id = 2, code = "char_02" }];
        _rig.AnswerData(Json.Write(new CharacteristicData { characteristic_pool = pool, total_training_pass = 33 }));
        _page.Owner.SetActive(true);
        _rig.Settle();
        // The look is taken while the first load is on show; the page is then hidden so that
        // activating it again starts a second load, the one that is refused.
        var shown = Look();
        _page.Owner.SetActive(false);

        // The index is a position in houseHorseInfos and not an id: horse 7 is at 0 and horse 8 at
        // 1.
        HorsesManager.Instance.HorseTrainingIndex = nextHorse == 7 ? 0 : 1;
        _rig.Refuse(500, "server_error");
        _page.Owner.SetActive(true);
        _rig.Settle();

        Assert.Equal(told, _page.unreached!.ActiveSelf);
        Assert.Equal(!told, _page.reached!.ActiveSelf);
        if (!told)
            Assert.Equal(shown, Look());
    }

    /// <summary>
    /// Flattens what the player sees into one string, so two moments compare with a single Equal.
    /// Each of the first two buttons, one per pool entry, gives the index of its sprite (0 plain, 1
    /// active, 2 locked, -1 for another), its letter colour and its two flags; the bar adds five
    /// digits, 1 for a marker that is on.
    /// </summary>
    private string Look()
    {
        var plates = _page.m_charBtns.Take(2).Select(button =>
            $"{Array.IndexOf([button._background, button._backgroundActive, button._backgroundLock], button._btnImage.Sprite)} "
            + $"{button.m_txtChar.Color} {button.activeMark.ActiveSelf} {button._iconLock.ActiveSelf}");
        var bar = _page.m_characteristicTotalTrainingPass;
        SceneObject[] markers = [bar.m_iconMini0, bar.m_iconMini20, bar.m_iconMini40, bar.m_iconMini60, bar.m_iconMini80];
        return string.Join(" | ", plates.Append(string.Concat(markers.Select(marker => marker.ActiveSelf ? '1' : '0'))));
    }

    // Only the background tells a timid horse: the row of one that is not timid is not faded.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_timidity_row_is_shown_whole_for_every_horse(bool shy)
    {
        _rig.AnswerData(Json.Write(new CharacteristicData { characteristic_pool = [], is_shy = shy }));

        _page.Owner.SetActive(true);
        _rig.Settle();

        var bar = _page.m_characteristicTotalTrainingPassRescure;
        Assert.Equal(shy ? bar.m_backgroundActive : bar.m_backgroundDisable, bar.m_backgound.Sprite);
        var fades = new List<float>();
        // The walk climbs from the bar to the root, so a faded group on an ancestor fails the test
        // as well as one on the row itself.
        for (var part = bar.Owner; part is not null; part = part.Parent)
            fades.AddRange(part.GetAll<CanvasGroup>().Select(group => group.Alpha));
        Assert.All(fades, alpha => Assert.Equal(1, alpha));
    }
}
