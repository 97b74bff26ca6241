namespace Dromble.Game.Shell;

/// <summary>The save file's record: the chosen transport and the passengers on it.</summary>
public sealed class PlayerSaves
{
    public int transport_ID;
    public List<int> passengers_ID = new();
}
