using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>A tester's control: "s" saves the values set here into the save file, "l" reads it back.</summary>
public sealed class Test_Saves : Component
{
    public int _transport_ID;
    public List<int> _passengers_ID = new();

    protected override void Update()
    {
        if (Engine.Input.GetKeyDown("S"))
        {
            var saves = SavesController.Read();
            saves.transport_ID = _transport_ID;
            saves.passengers_ID = _passengers_ID.ToList();
            SavesController.Write(saves);
            Engine.Log.Debug("Saved");
        }
        else if (Engine.Input.GetKeyDown("L"))
        {
            SavesController.Read();
            Engine.Log.Debug("Loading");
        }
    }
}
