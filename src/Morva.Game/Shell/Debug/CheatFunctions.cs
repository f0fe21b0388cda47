using Morva.Game.Race;

namespace Morva.Game.Shell;

/// <summary>The cheat window's actions. They touch only the local player record, which no server sees.</summary>
public sealed class CheatFunctions : Component
{
    public Label? m_txtPlayerInfo;

    private static Player LocalPlayer => PlayerManager.Instance.GetLocalPlayer();

    public void SetRandomName() => LocalPlayer.name = "RandomName";

    public void SetHardCurrency(int amount) => LocalPlayer.numHardCurrency = amount;

    public void SetSoftCurrency(int amount) => LocalPlayer.numSoftCurrency = amount;

    public string GetPlayerLocalData() => Json.Write(LocalPlayer);

    public void ShowPlayerInfo() => m_txtPlayerInfo?.Text = GetPlayerLocalData() + "\n\n";

    // The local record holds no horses: the stable lives on the server, which these cheats never reach. The horse and
    // clearing actions are kept for the window's buttons and leave everything as it is.
    public string GetHorsesData() => "";

    public void ClearData()
    {
    }

    public void AddHorse()
    {
    }

    public void AddLowHorse()
    {
    }

    public void AddMediumHorse()
    {
    }

    public void AddHighHorse()
    {
    }
}
