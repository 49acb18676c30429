using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The number path in every shape: the sky covers the canvas, whose turn it is along the top edge,
/// the spinner along the bottom one with the number drawn beside it, the way out in the bottom-left
/// corner. The board keeps the middle: one straight row in landscape; upright it winds in rows
/// across the canvas's width, shrunk only if they would not fit between the plate and the spinner.
/// The win lies over the board, no wider than the canvas.
/// </summary>
static class PathLayout
{
    const float Side = 30;

    public static void Own(SceneContext ctx)
    {
        var screen = ctx.Gm.Pn_Path;
        var game = ctx.Gm.PathGame;
        GameObject Part(string name) => screen.FindChild(name) ?? throw new InvalidOperationException(name + " is not on the number path");
        var background = Part("PathBackground");
        var plate = Part("PathTurnPlate");
        var board = Part("PathBoard");
        var win = Part("PathWin");
        var spinner = Part("Spinner");
        var result = Part("SpinResult");
        var close = Part("ClosePath");
        var design = new Vector2(Scene.CanvasWidth, Scene.CanvasHeight) / 2;
        var built = new Arrangement();
        foreach (var o in new[] { plate, board, win, spinner, result, close }) built.Move(o, V(o.LocalPosition));
        var plateFromTop = design.Y - plate.LocalPosition.Y;
        var spinnerFromBottom = design.Y + spinner.LocalPosition.Y;
        var closeFromCorner = V(close.LocalPosition) + design;

        ScreenLayout.Own(ctx, screen, layout =>
        {
            built.Apply(false);
            screen.Size = layout.Size;
            // The sky keeps its shape: it covers the canvas and lets its sides (or top and bottom) go.
            background.Size = design * 2 * MathF.Max(layout.Width / (design.X * 2), layout.Height / (design.Y * 2));
            var half = layout.Size / 2;
            plate.LocalPosition = new Vector3(0, half.Y - plateFromTop, 0);
            Shrink(plate, layout);
            Shrink(win, layout);
            var spinY = -half.Y + spinnerFromBottom;
            spinner.LocalPosition = new Vector3(spinner.LocalPosition.X, spinY, 0);
            result.LocalPosition = new Vector3(result.LocalPosition.X, spinY, 0);
            close.LocalPosition = new Vector3(closeFromCorner - half, 0);
            game.Wind(layout.Portrait ? layout.Width - 2 * Side : 0);
            if (!layout.Portrait) return;
            // Upright: the winding board between the plate and the spinner, as big as that room allows.
            var roomTop = plate.LocalPosition.Y - plate.Size.Y * plate.LocalScale.Y / 2 - Side;
            var roomBottom = spinY + spinner.Size.Y / 2 + Side;
            var height = game.BoardLayout.Height;
            var scale = MathF.Min(1, (roomTop - roomBottom) / height);
            board.LocalScale = new Vector3(scale, scale, 1);
            board.LocalPosition = new Vector3(0, (roomTop + roomBottom) / 2, 0);
        });
    }

    /// <summary>Something wider than the canvas shrinks to its width, about its own centre.</summary>
    static void Shrink(GameObject o, CanvasLayout layout)
    {
        var scale = MathF.Min(1, (layout.Width - 2 * Side) / o.Size.X);
        o.LocalScale = new Vector3(scale, scale, 1);
    }

    static Vector2 V(Vector3 v) => new(v.X, v.Y);
}
