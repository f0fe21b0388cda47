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

    /// <summary>All the characters but the last four.</summary>
    public static int AllButFour(Label label) => label.Text.EnumerateRunes().Count() - 4;

    private static IEnumerator Steps(Label label, Func<Label, int> kept)
    {
        label.Alpha = 0;
        yield return Wait.EndOfFrame;

        if (label.IsTruncated)
            label.Text = string.Concat(label.Text.EnumerateRunes().Take(Math.Max(0, kept(label)))) + CommonValidationText.Ellipsis;
        label.Alpha = 1;
    }
}
