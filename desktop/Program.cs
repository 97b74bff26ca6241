/*
 * Turns the command line into a running game and its outcome into the process's exit code. Options
 * are parsed first, then the window opens, services attach to its engine, the chosen scene starts,
 * and frames run until a close is requested. The code is 0 after help or a normal end, 2 for bad
 * options, 3 when no window opens and 4 when the engine quit on a failure.
 */
using Dromble.Desktop;
using Dromble.Engine;
using Dromble.Game;

return Launcher.Run(args);

namespace Dromble.Desktop
{
    public static class Launcher
    {
        public static int Run(string[] args)
        {
            var catalog = DrombleGame.Catalog();
            var options = GameOptions.Parse(args, catalog.Names, out var error, out var helpShown);
            // Tested before the null check, so asking for help ends with 0 whether or not options
            // came back.
            if (helpShown) return 0;
            if (options is null)
            {
                Console.Error.WriteLine($"Dromble: {error}");
                return 2;
            }

            GameWindow window;
            // Components' notes are for developers: shown on the editor platform only.
            var log = new ConsoleLogSink { ShowDebug = options.Platform == PlatformKind.Editor };
            try { window = GameWindow.Open(options, catalog, log); }
            catch (DisplayException e)
            {
                Console.Error.WriteLine($"Dromble: {e.Message}");
                return 3;
            }

            using (window)
            {
                // Declared inside the window's using block, so the services are disposed before
                // the window, on the failure return too.
                using var services = DesktopServices.Install(window.Engine);
                DrombleGame.Start(window.Engine, options.Scene);
                while (!window.CloseRequested)
                    window.Frame(window.ReadInput(), Raylib_cs.Raylib.GetFrameTime());
                window.Engine.Shutdown();
                // The log has said why, in one line.
                if (window.Engine.QuitFailure is not null) return 4;
            }
            return 0;
        }
    }
}
