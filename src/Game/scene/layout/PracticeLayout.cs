using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The practice screen in every shape. Landscape keeps the design: the top row along the top
/// edge, the answers along the bottom one, the way out and the hold gate in their corners, the
/// pictures in the middle. Upright, the pictures stand above the answers: the top row takes two
/// lines (the progress beside the kind button, the score below), the example and the replay share
/// the bottom row with the gate, the three answers sit right above them, and the pictures fill
/// what is left between, shrunk only when a tall board would not fit.
/// </summary>
static class PracticeLayout
{
    /// <summary>Room kept from the canvas's edge, so the keyboard ring (28 past its control) stays inside.</summary>
    const float Edge = 30;
    /// <summary>The tallest board a run can lay out across an upright canvas: sixteen pictures of 220 in four rows.</summary>
    const float UprightBoardHeight = 920;
    static readonly Vector2 UprightAnswer = new(320, 180);

    public static void Own(SceneContext ctx)
    {
        var gm = ctx.Gm;
        var screen = gm.Pn_Proverka;
        GameObject Child(string name) => screen.FindChild(name) ?? throw new InvalidOperationException(name + " is not on the practice screen");
        var bar = Child("TopBar");
        var open = Child("OpenPanelTypeGame");
        var level = gm.leveltext.GameObject;
        var score = gm.pravtext.GameObject;
        var sum = gm.sumtext.GameObject;
        var answers = new[] { gm.but1, gm.but2, gm.but3 };
        var replay = Child("PlayPrimer");
        var close = Child("CloseProverka");
        var gate = Child("ButDown#2");
        var board = gm.level_roditel2;
        var compare = gm.PnProverSrav;
        var win = gm.ImageWin;
        var left = gm.level_roditel4;
        var right = gm.level_roditel3;

        // Everything this rule moves goes back to its built place first (a turn back to the design).
        var built = new Arrangement();
        foreach (var o in new[] { bar, open, level, score, sum, replay, close, gate, board, compare, win, left, right }.Concat(answers))
            built.Move(o, new Vector2(o.LocalPosition.X, o.LocalPosition.Y));
        var design = new Vector2(Scene.CanvasWidth, Scene.CanvasHeight) / 2;
        var closeFromCorner = design - V(close.LocalPosition);
        var gateFromCorner = V(gate.LocalPosition) + design;
        var topFromEdge = design.Y - bar.LocalPosition.Y;
        var bottomFromEdge = design.Y + answers[0].LocalPosition.Y;

        var kinds = CardFit.Rule(gm.PanelTypeGame, gm.PanelTypeGame.FindChild("Card")!, KindTiles(gm.PanelTypeGame), KindCard);
        var ranges = CardFit.Rule(gm.PanelZorfi, gm.PanelZorfi.FindChild("Card")!, RangeTiles(gm.PanelZorfi), RangeCard);

        ScreenLayout.Own(ctx, screen, layout =>
        {
            built.Apply(false);
            screen.Size = layout.Size;
            var half = layout.Size / 2;
            // The corners stay in the corners, in every shape.
            close.LocalPosition = new Vector3(half - closeFromCorner, 0);
            gate.LocalPosition = new Vector3(gateFromCorner - half, 0);
            if (layout.Portrait) Upright(layout);
            else Wide(layout);
            kinds(layout);
            ranges(layout);
        });

        void Wide(CanvasLayout layout)
        {
            var dx = layout.HalfWidth - design.X;
            var dy = layout.HalfHeight - design.Y;
            bar.Size = new Vector2(layout.Width - 40, bar.Size.Y);
            foreach (var o in new[] { bar, open, level, score }) o.LocalPosition += new Vector3(0, dy, 0);
            open.LocalPosition -= new Vector3(dx, 0, 0);
            foreach (var o in answers.Append(replay)) o.LocalPosition -= new Vector3(0, dy, 0);
        }

        void Upright(CanvasLayout layout)
        {
            var w = layout.Width;
            var h = layout.HalfHeight;
            // Top: the kind button and the progress on the first line, the score under them, one plate behind both.
            var top = h - topFromEdge;
            var second = top - 130;
            open.LocalPosition = new Vector3(-w / 2 + Edge + open.Size.X / 2, top, 0);
            level.Size = new Vector2(560, level.Size.Y);
            level.LocalPosition = new Vector3(30, top, 0);
            // The score's star and cross take the room left of its lines, inside the plate.
            score.Size = new Vector2(w - 2 * Edge - 40 - PracticeScoreMarks.Room, score.Size.Y);
            score.LocalPosition = new Vector3(PracticeScoreMarks.Room / 2, second, 0);
            var barTop = top + bar.Size.Y / 2;
            var barBottom = second - bar.Size.Y / 2;
            bar.Size = new Vector2(w - 40, barTop - barBottom);
            bar.LocalPosition = new Vector3(0, (barTop + barBottom) / 2, 0);

            // Bottom: the gate (in its corner), the example, the replay; the answers just above.
            var bottom = -h + bottomFromEdge;
            replay.LocalPosition = new Vector3(w / 2 - Edge - replay.Size.X / 2, bottom, 0);
            var gateRight = gate.LocalPosition.X + gate.Size.X / 2 + 20;
            var replayLeft = replay.LocalPosition.X - replay.Size.X / 2 - 20;
            sum.Size = new Vector2(replayLeft - gateRight, sum.Size.Y);
            sum.LocalPosition = new Vector3((gateRight + replayLeft) / 2, bottom, 0);
            var row = bottom + replay.Size.Y / 2 + 30 + UprightAnswer.Y / 2;
            var step = UprightAnswer.X + 25;
            for (var i = 0; i < answers.Length; i++)
            {
                answers[i].Size = UprightAnswer;
                answers[i].LocalPosition = new Vector3((i - 1) * step, row, 0);
            }

            // The pictures between: the whole width, as tall as the room; a board taller than the room shrinks.
            var roomTop = barBottom - 20;
            var roomBottom = row + UprightAnswer.Y / 2 + 20;
            var room = new Vector2(w - 40, roomTop - roomBottom);
            var scale = MathF.Min(1, room.Y / UprightBoardHeight);
            var area = room / scale;
            var centre = new Vector3(0, (roomTop + roomBottom) / 2, 0);
            foreach (var o in new[] { board, compare, win })
            {
                o.Size = area;
                o.LocalPosition = centre;
                o.LocalScale = new Vector3(scale, scale, 1);
            }
            // The comparison's two groups side by side, each half the width, the question mark between.
            var side = new Vector2((area.X - 160) / 2, area.Y);
            left.Size = side;
            right.Size = side;
            left.LocalPosition = new Vector3(-(side.X / 2 + 80), 0, 0);
            right.LocalPosition = new Vector3(side.X / 2 + 80, 0, 0);
        }
    }

    static Vector2 V(Vector3 v) => new(v.X, v.Y);

    // Low enough to stay clear of the screen's way out and hold gate, which lie above the panels in the corners.
    static readonly Vector2 KindCard = new(900, 1100);
    static readonly Vector2 RangeCard = new(800, 900);

    /// <summary>Upright, the four kinds stand two by two.</summary>
    static Arrangement KindTiles(GameObject panel)
    {
        var card = panel.FindChild("Card")!;
        var a = new Arrangement();
        for (var k = 0; k < ExerciseKinds.All.Count; k++)
            a.Move(card.FindChild("SelectGame:" + k)!, new Vector2(k % 2 == 0 ? -190 : 190, k < 2 ? 165 : -295));
        return a.Move(card.FindChild("CloseZorfi#2")!, CardFit.CloseCorner(KindCard));
    }

    /// <summary>Upright, the four ranges stand two by two.</summary>
    static Arrangement RangeTiles(GameObject panel)
    {
        var card = panel.FindChild("Card")!;
        var a = new Arrangement();
        for (var r = 0; r < PracticeRanges.Count; r++)
            a.Move(card.FindChild("SelectZorfi:" + r)!, new Vector2(r % 2 == 0 ? -160 : 160, r < 2 ? 130 : -190));
        return a.Move(card.FindChild("CloseZorfi")!, CardFit.CloseCorner(RangeCard));
    }
}
