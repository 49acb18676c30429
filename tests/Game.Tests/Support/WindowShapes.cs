using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests;

/// <summary>
/// The six window shapes every screen is laid out for, and the layout check the tables run on a
/// shown screen: each pressable object inside the canvas, none over another, a tap at its centre
/// pressing it through the real hit test, and none smaller in window pixels than the same control
/// was when the 16:9 canvas was letterboxed into that window.
/// </summary>
public static class WindowShapes
{
    /// <summary>A window of each shape, in window pixels.</summary>
    public static readonly (string Name, int Width, int Height)[] All =
    [
        ("16:9", 1920, 1080),
        ("16:10", 1680, 1050),
        ("4:3", 1024, 768),
        ("21:9", 2560, 1080),
        ("3:4", 768, 1024),
        ("9:16", 1080, 1920),
    ];

    public static (int Width, int Height) Window(string shape)
    {
        var s = All.Single(x => x.Name == shape);
        return (s.Width, s.Height);
    }

    /// <summary>Window pixels per canvas unit for a canvas shown in a window (the fit the desktop host makes).</summary>
    public static float PixelsPerUnit(CanvasLayout canvas, int windowWidth, int windowHeight) =>
        MathF.Min(windowWidth / canvas.Width, windowHeight / canvas.Height);

    /// <summary>Shown buttons under <paramref name="root"/>, leaving out see-through covers of the whole canvas (a tap beside a card).</summary>
    public static List<GameObject> Pressables(GameHarness game, GameObject root)
    {
        var canvas = game.Scene.Layout;
        return game.ShownButtons(root).Where(b =>
        {
            var p = game.Scene.PlacementOf(b);
            return p.Size.X < canvas.Width - 1 || p.Size.Y < canvas.Height - 1;
        }).ToList();
    }

    public static bool Inside(CanvasLayout canvas, CanvasPlacement p) =>
        Within(p.Center.X - p.Size.X / 2, canvas.HalfWidth) && Within(p.Center.X + p.Size.X / 2, canvas.HalfWidth) &&
        Within(p.Center.Y - p.Size.Y / 2, canvas.HalfHeight) && Within(p.Center.Y + p.Size.Y / 2, canvas.HalfHeight);

    // Each edge against both sides, so a flipped (negative) size cannot slip through; a hundredth of a unit for rounding.
    static bool Within(float edge, float half) => edge >= -half - 0.01f && edge <= half + 0.01f;

    /// <summary>Sizes in window pixels of the shown buttons under a root, as the 16:9 canvas letterboxed into this window drew them.</summary>
    public static Dictionary<GameObject, System.Numerics.Vector2> LetterboxedSizes(GameHarness game, GameObject root, int windowWidth, int windowHeight)
    {
        if (game.Scene.Layout != CanvasLayout.Default) throw new InvalidOperationException("measure in the 16:9 canvas");
        var scale = PixelsPerUnit(CanvasLayout.Default, windowWidth, windowHeight);
        return Pressables(game, root).ToDictionary(b => b, b => System.Numerics.Vector2.Abs(game.Scene.PlacementOf(b).Size) * scale);
    }

    /// <summary>What is wrong with the shown screen under <paramref name="root"/> in the canvas as it is now.</summary>
    public static List<string> Faults(GameHarness game, GameObject root, int windowWidth, int windowHeight,
        IReadOnlyDictionary<GameObject, System.Numerics.Vector2>? letterboxed = null)
    {
        var scene = game.Scene;
        var canvas = scene.Layout;
        var perUnit = PixelsPerUnit(canvas, windowWidth, windowHeight);
        var buttons = Pressables(game, root);
        var faults = new List<string>();
        var covers = game.ShownButtons(root).Except(buttons).ToList();
        if (buttons.Count + covers.Count == 0) faults.Add($"nothing pressable shows under {root.Name}");
        // A cover takes a tap anywhere: in each corner of the canvas too.
        foreach (var cover in covers)
        foreach (var corner in new System.Numerics.Vector2[] { new(-1, -1), new(-1, 1), new(1, -1), new(1, 1) })
        {
            var at = corner * (canvas.Size / 2 - new System.Numerics.Vector2(4, 4));
            if (scene.HitTest(at) == null) faults.Add($"a tap at {at} beside {cover.Name} presses nothing");
        }
        foreach (var b in buttons)
        {
            var p = scene.PlacementOf(b);
            if (!Inside(canvas, p)) faults.Add($"{b.Name} at {p.Center} size {p.Size} leaves the {canvas} canvas");
            var hit = scene.HitTest(p.Center)?.GameObject;
            if (hit == null || !(hit.Contains(b) || b.Contains(hit))) faults.Add($"a tap at the centre of {b.Name} presses {hit?.Name ?? "nothing"}");
            if (letterboxed != null && letterboxed.TryGetValue(b, out var before))
            {
                var now = System.Numerics.Vector2.Abs(p.Size) * perUnit;
                if (now.X < before.X - 0.5f || now.Y < before.Y - 0.5f) faults.Add($"{b.Name} is {now} window pixels, letterboxed it was {before}");
            }
        }
        for (var i = 0; i < buttons.Count; i++)
        for (var j = i + 1; j < buttons.Count; j++)
        {
            if (buttons[i].Contains(buttons[j]) || buttons[j].Contains(buttons[i])) continue;
            if (CanvasGeometry.Overlap(scene.PlacementOf(buttons[i]), scene.PlacementOf(buttons[j])))
                faults.Add($"{buttons[i].Name} overlaps {buttons[j].Name}");
        }
        return faults;
    }
}
