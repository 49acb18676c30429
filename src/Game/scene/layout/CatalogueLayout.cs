using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The catalogue screen in every shape. Landscape keeps the built screen, centred, its background
/// covering the canvas. Portrait stacks it in one column: the corner buttons along the top, the
/// title, the twelve items as 3 x 4 with the page buttons at their sides, the number path, hold
/// gate and guessing buttons in a row below, and the player bar in two rows at the bottom (play,
/// continuous play, loop, words, timer above; the three speeds below). The column is shrunk only
/// as far as a short canvas (3:4) needs, never below the letterboxed size.
/// </summary>
static class CatalogueLayout
{
    const float Margin = 24, Gap = 16, BarGap = 22;
    const int PortraitColumns = 3;
    static readonly Vector2 PortraitSpacing = new(20, 30);

    public static void Register(SceneContext ctx)
    {
        var screen = ctx.Layers.Pn_Start;
        GameObject Child(GameObject parent, string name) => parent.Children.First(c => c.Name == name);
        var bg = ctx.Gm.mybg;
        var grid = ctx.Gm.level_roditel;
        var gridLayout = grid.GetComponent<GridLayout>()!;
        var (builtColumns, builtSpacing) = (gridLayout.Columns, gridLayout.Spacing);
        var bar = Child(screen, "PlayerBar");
        // The day's soft sign lies over the catalogue, below its title; upright it takes the top row's gap.
        var budgetSign = ctx.Scene.Root.Children.FirstOrDefault(c => c.Name == "BudgetSign");
        var kept = screen.Children.Concat(bar.Children).Append(screen);
        var built = new BuiltPlacement(budgetSign == null ? kept : kept.Append(budgetSign));

        ScreenLayout.Own(ctx, screen, layout =>
        {
            built.Restore();
            gridLayout.Columns = builtColumns;
            gridLayout.Spacing = builtSpacing;
            if (layout.Portrait)
            {
                var gap = Portrait(layout, screen, Child, grid, gridLayout, bar);
                if (budgetSign != null)
                {
                    var k = screen.LocalScale.X;
                    Place.At(budgetSign, gap.X * k, gap.Y * k);
                    budgetSign.LocalScale = new Vector3(k, k, 1);
                }
            }
            else ToCorners(layout, screen, Child);
            var s = screen.LocalScale.X;
            screen.Size = layout.Size / s;
            bg.Size = Place.CoverSize(new Vector2(Scene.CanvasWidth, Scene.CanvasHeight), layout.Size / s);
        });
    }

    /// <summary>The buttons built in the corners stay in the corners of a wider or taller landscape canvas.</summary>
    static readonly string[] CornerButtons = ["ZorfuBlock", "BubbleSwitch", "buttonrate", "ShowLng", "NewChangeLng", "ButDown"];

    static void ToCorners(CanvasLayout layout, GameObject screen, Func<GameObject, string, GameObject> child)
    {
        var extra = (layout.Size - new Vector2(Scene.CanvasWidth, Scene.CanvasHeight)) / 2;
        foreach (var name in CornerButtons)
        {
            var o = child(screen, name);
            var p = o.LocalPosition;
            Place.At(o, p.X + MathF.Sign(p.X) * extra.X, p.Y + MathF.Sign(p.Y) * extra.Y);
        }
    }

    /// <summary>Lays the screen out upright; gives back the middle of the top row's gap, in the screen's units.</summary>
    static Vector2 Portrait(CanvasLayout layout, GameObject screen, Func<GameObject, string, GameObject> child,
        GameObject grid, GridLayout gridLayout, GameObject bar)
    {
        GameObject C(string name) => child(screen, name);
        var cell = gridLayout.CellSize;
        var gridSize = new Vector2(PortraitColumns * cell.X + (PortraitColumns - 1) * PortraitSpacing.X,
            4 * cell.Y + 3 * PortraitSpacing.Y);
        var stop = child(bar, "Stop");
        var small = child(bar, "SndRandom").Size.Y;
        var barSize = new Vector2(1000, stop.Size.Y + small + 3 * BarGap);
        var top = C("ZorfuBlock").Size.Y;
        var title = C("TitlePlate");
        var below = C("NumberPath#2").Size.Y;
        float[] rows = [top, title.Size.Y, gridSize.Y, below, barSize.Y];
        var needed = 2 * Margin + rows.Sum() + (rows.Length - 1) * Gap;

        // Shrunk only when the canvas is too short for the column; the room left is shared between the rows.
        var scale = MathF.Min(1, layout.Height / needed);
        screen.LocalScale = new Vector3(scale, scale, 1);
        var half = layout.Size / scale / 2;
        var gap = Gap + (2 * half.Y - needed) / (rows.Length + 1);
        var y = half.Y - Margin - gap + Gap;

        float Next(float height)
        {
            var centre = y - height / 2;
            y -= height + gap;
            return centre;
        }

        // The corners: digit locking and bubbles on the left; rating and the two language buttons on the right.
        var rowY = Next(top);
        var left = -half.X + Margin;
        foreach (var name in new[] { "ZorfuBlock", "BubbleSwitch" })
        {
            var o = C(name);
            Place.At(o, left + o.Size.X / 2, rowY);
            left += o.Size.X + Gap;
        }
        var right = half.X - Margin;
        foreach (var name in new[] { "NewChangeLng", "ShowLng", "buttonrate" })
        {
            var o = C(name);
            Place.At(o, right - o.Size.X / 2, rowY);
            right -= o.Size.X + Gap;
        }

        var topGap = new Vector2((left + right) / 2, rowY);
        Place.At(title, 0, Next(title.Size.Y));

        var gridY = Next(gridSize.Y);
        grid.Size = gridSize;
        Place.At(grid, 0, gridY);
        gridLayout.Columns = PortraitColumns;
        gridLayout.Spacing = PortraitSpacing;
        // The page arrows beside the grid's upper half, shuffle and restyle beside its lower half.
        var side = gridSize.X / 2 + Gap;
        foreach (var (name, sign) in new[] { ("LeftPesni", -1f), ("RightPesni", 1f) })
        {
            var o = C(name);
            Place.At(o, sign * (side + o.Size.X / 2), gridY + gridSize.Y / 4);
        }
        foreach (var (name, sign) in new[] { ("Random", -1f), ("RndColor", 1f) })
        {
            var o = C(name);
            Place.At(o, sign * (side + C("LeftPesni").Size.X / 2), gridY - gridSize.Y / 4);
        }

        // Below the grid: the hold gate in its corner, the number path beside it, the note for grown-ups
        // in the middle, the two guessing games on the right.
        var belowY = Next(below);
        var gate = C("ButDown");
        Place.At(gate, -half.X + Margin + gate.Size.X / 2, belowY);
        var path = C("NumberPath#2");
        Place.At(path, gate.LocalPosition.X + gate.Size.X / 2 + Gap + path.Size.X / 2, belowY);
        var picture = C("Start_UgadaiKartinku");
        Place.At(picture, half.X - Margin - picture.Size.X / 2, belowY);
        var sound = C("Start_UgadaiZvuk");
        Place.At(sound, picture.LocalPosition.X - picture.Size.X / 2 - Gap - sound.Size.X / 2, belowY);
        var note = C("HistorySign");
        var middle = ((path.LocalPosition.X + path.Size.X / 2) + (sound.LocalPosition.X - sound.Size.X / 2)) / 2;
        Place.At(note, middle, belowY);

        // The player bar: play and its modes, words and timer above; the speeds below.
        var barY = Next(barSize.Y);
        bar.Size = barSize;
        Place.At(bar, 0, barY);
        var upper = barSize.Y / 2 - BarGap - stop.Size.Y / 2;
        var lower = -barSize.Y / 2 + BarGap + small / 2;
        GameObject B(string name) => child(bar, name);
        Place.Row(0, upper, 30, stop, B("SndRandom"), B("SndLoop"), B("ShowPesnia"), B("ShowTimer"), B("Text_TImer2"));
        Place.Row(0, lower, 60, B("SndBad"), B("SndNormal"), B("SndFast"));
        return topGap;
    }
}
