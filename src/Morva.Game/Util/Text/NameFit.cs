using System.Collections;

namespace Morva.Game.Util;

/// <summary>
/// Ends a name in "..." where its label's box cut it, once the frame has laid it out. The label must truncate, and stays
/// transparent until the name is fitted.
/// </summary>
public static class NameFit
{
    /// <summary>Fits the label's text anew, ending a fitting that an earlier text began.</summary>
    /// <param name="kept">How many characters of the cut text stay before the dots.</param>
    public static Routine Start(Component owner, Label label, Routine? running, Func<Label, int> kept)
    {
        Stop(label, running);
        return owner.StartRoutine(Steps(label, kept));
    }

    /// <summary>Ends a fitting that an earlier text began, for a text that needs none.</summary>
    public static Routine? Stop(Label label, Routine? running)
    {
        running?.Stop();
        label.Alpha = 1;
        return null;
    }

    /// <summary>The characters that showed, less room for the dots.</summary>
    public static int ShownLessDots(Label label) => label.VisibleCharacters - CommonValidationText.Ellipsis.Length;

    /// <summary>The characters that showed, less four.</summary>
    public static int ShownLessFour(Label label) => label.VisibleCharacters - 4;

    /// <summary>
    /// The same for a rich text: the characters are counted without their tags, and the tags before the cut are kept.
    /// </summary>
    public static Routine StartRich(Component owner, Label label, Routine? running, Func<Label, int> kept)
    {
        Stop(label, running);
        return owner.StartRoutine(Steps(label, kept, rich: true));
    }

    /// <summary>All the characters but the last four.</summary>
    public static int AllButFour(Label label) => label.Text.EnumerateRunes().Count() - 4;

    private static IEnumerator Steps(Label label, Func<Label, int> kept, bool rich = false)
    {
        label.Alpha = 0;
        yield return Wait.EndOfFrame;

        if (label.IsTruncated)
        {
            var count = Math.Max(0, kept(label));
            var start = rich ? label.Text[..label.SourceIndexOf(count)] : string.Concat(label.Text.EnumerateRunes().Take(count));
            label.Text = start + CommonValidationText.Ellipsis;
        }

        label.Alpha = 1;
    }
}
