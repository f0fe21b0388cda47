namespace Morva.Dev;

internal static class Verify
{
    /// <summary>Fails the running step with the complaint unless the condition holds.</summary>
    public static void That(bool holds, string complaint)
    {
        if (!holds)
            throw new StepFailedException(complaint);
    }
}
