using System.Text.Json;
using Dromble.Engine;
using Dromble.Engine.Storage;
using Utilities;

namespace Dromble.Game.Shell;

/// <summary>
/// The save file "Saves.cfg" in the player's data folder. It is replaced whole on each write, so a crash in the
/// middle of a save leaves the last good file; a file that cannot be read is kept aside, logged, and the game
/// goes on with the default record.
/// </summary>
public static class SavesController
{
    public const string FileName = "Saves.cfg";

    private static IStorage Storage => GameEngine.Current.Options.Storage;

    public static string Get_FullPath() => Path.Combine(Storage.Location, FileName);

    public static PlayerSaves GetDefaultSaves() => new();

    public static PlayerSaves Read()
    {
        var text = Storage.Read(FileName);
        if (text is null) return CreateDefaultSaves();
        try
        {
            return ConfigParserHelper<PlayerSaves>.Parse(text) ?? CreateDefaultSaves();
        }
        catch (JsonException e)
        {
            var aside = Storage.KeepAside(FileName);
            GameEngine.Current.Log.Warning($"The save file {FileName} could not be read ({e.Message}); kept aside as {aside}. Starting with the default record.");
            return CreateDefaultSaves();
        }
    }

    public static void Write(PlayerSaves saves) => Storage.Write(FileName, ConfigParserHelper<PlayerSaves>.ToText(saves));

    public static PlayerSaves CreateDefaultSaves()
    {
        Write(GetDefaultSaves());
        return ConfigParserHelper<PlayerSaves>.Parse(Storage.Read(FileName) ?? "") ?? GetDefaultSaves();
    }
}
