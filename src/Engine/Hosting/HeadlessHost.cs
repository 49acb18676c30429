namespace BalloonNumbers.Engine.Hosting;

/// <summary>
/// No window, no sound: a simulated clock of 60 frames a second, run as fast as the machine goes.
/// With a script it stops when the script ends.
/// </summary>
public sealed class HeadlessHost
{
    public static void Run(GameRuntime runtime, Script? script, long maxFrames = long.MaxValue)
    {
        runtime.RunFrame();
        if (script != null)
        {
            var runner = new ScriptRunner(script, file => runtime.Scene.Log.Write("screenshot skipped (no window): " + file));
            foreach (var input in runner.Frames(runtime))
            {
                runtime.RunFrame(input);
                if (runtime.QuitRequested) return;
            }
            return;
        }
        while (!runtime.QuitRequested && runtime.FramesRun < maxFrames) runtime.RunFrame();
    }
}
