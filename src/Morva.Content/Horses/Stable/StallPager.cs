/*
 * Builds a row of two arrows around one mark for each of the StableScene.StallCount stalls, and
 * repaints it on request. Build lays out the images that the pager owns and attaches the component
 * to the row, while the caller wires the public arrow buttons. The pager keeps no current stall,
 * so Show has to be called again after a walk or a change in a stall's state.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Horses;

/// <summary>The whole row at a glance, between the two arrows that walk along it.</summary>
internal sealed class StallPager : Component
{
    private const float MarkSize = 52;
    private const float ArrowSize = 80;

    private readonly (Image Back, Image Icon)[] _marks =
        [.. Enumerable.Range(0, StableScene.StallCount).Select(_ => (Kit.Capsule(Night).Size(MarkSize), Kit.Icon(Icons.Fence, 32)))];

    public Button Previous { get; } = Kit.IconButton("PreviousStall", Icons.Back, ButtonStyle.Green, ArrowSize).Rapid();

    public Button Next { get; } = Kit.IconButton("NextStall", Icons.Next, ButtonStyle.Green, ArrowSize).Rapid();

    /// <param name="onPick">Walks to the stall of a mark that is clicked; without it the marks only show the row.</param>
    public static StallPager Build(Action<int>? onPick = null)
    {
        var pager = new StallPager();
        var marks = Ui.Row(pager._marks.Select((mark, stall) => Mark(mark, stall, onPick))).Gap(GapS);
        return Ui.Row(pager.Previous, marks, pager.Next).Gap(Gap).Pad(12).Background(Surfaces.Panel).Named("Pager").Add(pager);
    }

    private static SceneObject Mark((Image Back, Image Icon) mark, int stall, Action<int>? onPick)
    {
        var face = mark.Back.Owner.Holding(mark.Icon.At(Anchor.Center));
        // Stalls count from zero but the names count from one: the first mark is "Stall1" and
        // passes 0 to onPick.
        return onPick is null
            ? face
            : Kit.Pressable($"Stall{stall + 1}", Ui.Box(face.Fill()).Size(MarkSize)).Rapid().OnClick(() => onPick(stall)).Owner;
    }

    public void Show(int shown, Func<int, StallState> stateOf)
    {
        Previous.Interactable = shown > 0;
        // With five stalls, Next goes dead at stall 4 and Previous at 0.
        Next.Interactable = shown < _marks.Length - 1;
        foreach (var (stall, (back, icon)) in _marks.Index())
        {
            var (glyph, color) = stateOf(stall) switch
            {
                StallState.Horse => (Icons.Horse, Ivory),
                StallState.Pony => (Icons.Heart, Ivory),
                StallState.Empty => (Icons.Fence, MutedOnDark),
                _ => (Icons.Lock, Muted),
            };
            back.Color = stall == shown ? GoldLight : Night;
            // The shown stall is green whatever its state, so there the glyph alone tells the
            // state.
            icon.Color = stall == shown ? Green : color;
            icon.Sprite = glyph.Sprite;
        }
    }
}
