using System.Numerics;

namespace BalloonNumbers.Engine;

/// <summary>Where an object lies on the canvas: centre, drawn size, turn and fade.</summary>
public readonly record struct CanvasPlacement(Vector2 Center, Vector2 Size, Vector2 Scale, float Rotation, float Alpha)
{
    public bool Contains(Vector2 point) =>
        MathF.Abs(point.X - Center.X) <= MathF.Abs(Size.X) / 2 && MathF.Abs(point.Y - Center.Y) <= MathF.Abs(Size.Y) / 2;
}

/// <summary>One thing to draw, in draw order: an image or a label with its placement.</summary>
public readonly record struct DrawItem(GameObject Object, Image? Image, Label? Label, CanvasPlacement Placement);

public sealed partial class Scene
{
    /// <summary>The canvas placement of an object, without animation (what presses hit).</summary>
    public CanvasPlacement PlacementOf(GameObject o) => Place(o, withPose: false);

    CanvasPlacement Place(GameObject o, bool withPose)
    {
        if (o.Parent == null) return new CanvasPlacement(Vector2.Zero, o.Size, Vector2.One, 0, 1);
        var parent = Place(o.Parent, withPose);
        return Compose(parent, o, withPose);
    }

    static CanvasPlacement Compose(in CanvasPlacement parent, GameObject o, bool withPose)
    {
        var pose = withPose ? o.AnimationPose : Pose.Identity;
        var local = new Vector2(o.LocalPosition.X, o.LocalPosition.Y) + pose.Offset;
        var offset = local * parent.Scale;
        if (parent.Rotation != 0)
        {
            var r = -parent.Rotation * MathF.PI / 180f;
            var (s, c) = MathF.SinCos(r);
            offset = new Vector2(offset.X * c - offset.Y * s, offset.X * s + offset.Y * c);
        }
        var scale = parent.Scale * new Vector2(o.LocalScale.X, o.LocalScale.Y) * pose.Scale;
        return new CanvasPlacement(parent.Center + offset, o.Size * scale, scale, parent.Rotation + pose.RotationDegrees,
            parent.Alpha * pose.Alpha);
    }

    /// <summary>The pressable under a canvas point: the topmost press-taking object, then up to its button.</summary>
    public Button? HitTest(Vector2 point)
    {
        var top = TopmostAt(point);
        for (var o = top; o != null; o = o.Parent)
        {
            var b = o.GetComponent<Button>();
            if (b != null) return b;
        }
        return null;
    }

    /// <summary>The topmost shown object under a point that takes presses (an image or a button).</summary>
    public GameObject? TopmostAt(Vector2 point)
    {
        GameObject? hit = null;
        HitWalk(Root, new CanvasPlacement(Vector2.Zero, Root.Size, Vector2.One, 0, 1), point, ref hit);
        return hit;
    }

    static void HitWalk(GameObject node, in CanvasPlacement placement, Vector2 point, ref GameObject? hit)
    {
        if (TakesPresses(node) && placement.Contains(point)) hit = node;
        foreach (var child in node.Children)
        {
            if (!child.ActiveSelf) continue;
            HitWalk(child, Compose(placement, child, false), point, ref hit);
        }
    }

    static bool TakesPresses(GameObject o)
    {
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is Image { RaycastTarget: true } || comps[i] is Button) return true;
        return false;
    }

    /// <summary>Fills <paramref name="into"/> with what to draw, back to front.</summary>
    public void CollectDrawItems(List<DrawItem> into)
    {
        into.Clear();
        DrawWalk(Root, new CanvasPlacement(Vector2.Zero, Root.Size, Vector2.One, 0, 1), into);
    }

    static void DrawWalk(GameObject node, in CanvasPlacement placement, List<DrawItem> into)
    {
        var comps = node.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Image img) into.Add(new DrawItem(node, img, null, placement));
            else if (comps[i] is Label label) into.Add(new DrawItem(node, null, label, placement));
        }
        foreach (var child in node.Children)
        {
            if (!child.ActiveSelf) continue;
            DrawWalk(child, Compose(placement, child, true), into);
        }
    }
}
