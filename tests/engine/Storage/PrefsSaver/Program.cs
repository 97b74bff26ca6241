using Dromble.Engine;
using Dromble.Engine.Storage;

// Changes and saves the preferences every frame until it is killed. Each save is one consistent set: a count
// and a large text made from it, so that a torn file shows. The storage tests kill it at random moments.
const int PayloadLength = 20_000;

using var engine = new GameEngine(new EngineOptions { Storage = new FileStorage(args[0]), RasterizeArt = false });
var resumed = engine.Prefs.GetInt("count");
for (var count = resumed + 1; ; count++)
{
    engine.Prefs.SetInt("count", count);
    engine.Prefs.SetString("payload", new string((char)('a' + count % 26), PayloadLength));
    engine.Step(FrameInput.None, 1 / 60f);
    // Said after the first save, so that the kills land while it saves at full speed.
    if (count == resumed + 1) Console.WriteLine($"ready {resumed}");
}
