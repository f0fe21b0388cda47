namespace Morva.Engine;

/// <summary>Decides what an exception in game code does to the frame.</summary>
public static class Faults
{
    /// <summary>For a <c>catch … when</c>: logs the error and answers true, unless the loop is to fail on errors.</summary>
    public static bool Survive(Exception error)
    {
        if (GameLoop.Running is not { Platform.FailOnError: false })
            return false;

        Log.Exception(error);
        return true;
    }

    /// <summary>Runs a callback so that its failure does not stop the frame.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception error) when (Survive(error))
        {
        }
    }
}
