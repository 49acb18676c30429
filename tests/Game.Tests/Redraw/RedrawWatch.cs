using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Redraw;

/// <summary>
/// Watches the scene's change mark the way the window does: cleared after each drawn frame, read
/// after the next one. A still scene leaves it clear; anything drawn that moves sets it.
/// </summary>
public static class RedrawWatch
{
    /// <summary>Runs <paramref name="frames"/> frames and returns those after which the window would redraw.</summary>
    public static List<long> MarkedFrames(GameHarness game, int frames)
    {
        var marked = new List<long>();
        for (var i = 0; i < frames; i++)
        {
            game.Scene.ClearChanged();
            game.Frames(1);
            if (game.Scene.Changed) marked.Add(game.Runtime.FramesRun - 1);
        }
        return marked;
    }

    /// <summary>Runs one frame after clearing the mark and says whether it was set.</summary>
    public static bool FrameMarks(GameHarness game, Action? change = null)
    {
        game.Scene.ClearChanged();
        change?.Invoke();
        game.Frames(1);
        return game.Scene.Changed;
    }

    /// <summary>Every animator on a shown object that is moving now.</summary>
    public static List<Animator> MovingAnimators(Scene scene)
    {
        var moving = new List<Animator>();
        Walk(scene.Root);
        return moving;

        void Walk(GameObject node)
        {
            if (!node.ActiveSelf) return;
            if (node.GetComponent<Animator>() is { IsMoving: true } a) moving.Add(a);
            foreach (var child in node.Children) Walk(child);
        }
    }
}
