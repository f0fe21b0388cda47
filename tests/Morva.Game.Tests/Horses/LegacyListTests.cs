/*
 * Checks three small horse widgets: the flat stall list that snaps to a panel, the skill list that
 * ticks only as many entries as there are slots, and the pool button that keeps its chosen look.
 * The horses and the slot count come from shared managers, so a test sets them before it uses the
 * widget. The widgets are then driven by direct calls and button events, and the stall list also
 * needs the rig's loop to run, as it moves over time.
 */
using Morva.Content;
using Morva.Content.Horses;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Horses;

public sealed class LegacyListTests : IDisposable
{
    private readonly NetRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_flat_stall_list_snaps_to_the_nearest_panel_and_announces_it_once()
    {
        HorsesManager.Instance.houseHorseInfos = [new() { id = 1 }, new() { id = 2 }, new() { id = 3 }];
        var content = Ui.Box().Size(2000, 600);
        var scroll = Ui.Scroll(content, Axis.Horizontal).Size(600);
        var list = content.Add(new ScrollingStables
        {
            panOffset = 100,
            snapSpeed = 20,
            scaleOffset = 2,
            scaleSpeed = 20,
            panTemplate = () => StallPanelLayout.Build(StableLayout.Tab()).Width(500).At(Anchor.Left),
            scrollRect = scroll,
        });
        Scenes.Add(Ui.Canvas("Stable", 0, scroll));
        _rig.AnswerData("{}");
        _rig.Loop.RunFrames(2);
        var changes = 0;
        Signals.Get<ChangeHorseSignal>().AddListener(() => changes++);

        list.Scrolling(true);
        scroll.Offset = new(450, 0);
        _rig.Loop.RunFor(1);
        // While Scrolling(true) holds, a whole second leaves the offset at 450 and raises no
        // signal, so the snap does not pull against a drag.
        Assert.Equal((450, 0), (scroll.Offset.X, changes));

        list.Scrolling(false);
        _rig.Loop.RunFor(2);
        // Panels 500 wide with an offset of 100 between them start at 0, 600 and 1200. The offset
        // 450 is 150 away from the second and 450 away from the first, so the list settles at 600
        // and selects index 1.
        Assert.Equal((600, 1, 1), (MathF.Round(scroll.Offset.X), list.selectedPanID, changes));
        Assert.Equal([0.8f, 1.3f, 0.8f], content.Children.Select(panel => MathF.Round(panel.LocalScale.X, 2)));
    }

    /// <summary>
    /// A click ticks a skill and a second click unticks it. With two slots, "abac" ticks a and b,
    /// drops a and so has room for c, which leaves "bc".
    /// </summary>
    [Theory]
    [InlineData("ba", "ba")]
    [InlineData("abc", "ab")]
    [InlineData("abac", "bc")]
    public void The_ticking_list_holds_as_many_skills_as_there_are_slots(string clicks, string expected)
    {
        GameCenter.Instance.GameData.HorseSkill = new() { data = new() { skill_slots = 2 } };
        var list = Scenes.Add(new ListSkillContent
        {
            content = Scenes.Add(new SceneObject()),
            m_TextDescription = new(),
            buttonSkillUI = () => new() { m_TextName = new(), m_Background = new(), btn = new() },
        });
        list.ShowButtonSkill([.. "abc".Select(code => new SkillPoolModel { id = code, code = $"{code}", description = $"{code}" })]);

        foreach (var code in clicks)
            list.content.GetAllInChildren<ButtonSkillUIHandle>()[code - 'a'].btn.Clicked.Invoke();

        // The description follows the last click even when the tick is refused: "abc" keeps "ab"
        // in the list but shows the text of c.
        Assert.Equal((expected, clicks[^1..]), (string.Concat(list.ListCode()), list.m_TextDescription.Text));
    }

    [Fact]
    public void Only_the_pool_button_chosen_last_keeps_the_active_look()
    {
        var panel = HorseLayouts.SkillList().skillSwitchHandle;
        ButtonSkillPoolHandle[] buttons = [PoolButton(), PoolButton()];
        foreach (var button in buttons)
        {
            button.Init(panel);
            panel.ChooseButton(button);
        }

        // A pointer that leaves must not give the chosen button its default look back; the first
        // button got that look when the second was chosen.
        buttons[1].OnPointerExit(default!);

        Assert.Equal([Surfaces.Well, Surfaces.CardSelected], buttons.Select(button => button._imgSkill.Sprite));
    }

    private static ButtonSkillPoolHandle PoolButton() => new()
    {
        m_textName = new(),
        _imgSkill = new(),
        _enableButton = Surfaces.CardSelected,
        _defaultButton = Surfaces.Well,
        _hoverButton = Surfaces.Card,
    };
}
