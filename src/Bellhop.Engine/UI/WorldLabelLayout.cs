using System.Drawing;
using System.Numerics;
using Bellhop.Engine.Rendering;

namespace Bellhop.Engine.UI;

/// <summary>
/// Places the world canvases on the screen for one frame. Canvases that keep clear are moved, nearest first, by
/// the smallest step that frees them from the labels already placed and from the keep-out areas, so a label that
/// would slide under the HUD's band goes below it; one with no free place near its spot is hidden. Such a label
/// stays whole on the screen: one reaching past an edge is pushed inside, or hidden when its spot is off the screen.
/// One over a figure that must stay in sight (<see cref="LabelUncovered"/>) folds to its small marker, easing over
/// a fifth of a second. The lists are reused from frame to frame.
/// </summary>
public sealed class WorldLabelLayout
{
    // A little air between labels, in pixels.
    private const float Gap = 4f;
    private const int SearchRounds = 2;
    private const int MaxCandidates = 512;
    private const float OffScreen = 100_000f;
    private const float FoldSeconds = 0.2f;
    // The marker's side, as a share of its label's height.
    private const float MarkerShare = 0.4f;

    private static readonly Comparison<WorldLabel> NearFirst = static (a, b) => a.Depth.CompareTo(b.Depth);

    private readonly List<WorldLabel> _labels = [];
    private readonly List<RectangleF> _keepOuts = [];
    private readonly List<RectangleF> _placed = [];
    private readonly List<RectangleF> _candidates = [];
    private readonly List<RectangleF> _figures = [];
    private RectangleF _screen;
    private bool _keepInside;
    private float _reach;

    /// <summary>The labels of the last layout, nearest first.</summary>
    public IReadOnlyList<WorldLabel> Labels => _labels;

    /// <summary>The pixel rectangles of the keep-out areas of the last layout.</summary>
    public IReadOnlyList<RectangleF> KeepOuts => _keepOuts;

    /// <summary>The pixel rectangles of the figures labels never cover, in the last layout.</summary>
    public IReadOnlyList<RectangleF> Figures => _figures;

    public void Compute(World world, Camera camera, Vector2 window)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(camera);
        _labels.Clear();
        _keepOuts.Clear();
        _placed.Clear();
        _figures.Clear();
        _screen = new RectangleF(0f, 0f, window.X, window.Y);
        CollectKeepOuts(world, window);
        CollectFigures(world, camera, window);
        CollectLabels(world, camera, window);
        _labels.Sort(NearFirst);
        var foldStep = world.DeltaTime / FoldSeconds;
        for (var i = 0; i < _labels.Count; i++)
        {
            var label = _labels[i];
            if (!label.Canvas.KeepsClear) continue;
            if (!TryPlace(label, out var bounds))
            {
                _labels[i] = label with { IsHidden = true };
                continue;
            }

            var moved = new Vector2(bounds.X + Gap - label.Bounds.X, bounds.Y + Gap - label.Bounds.Y);
            label = label with { Anchor = label.Anchor + moved, Bounds = Offset(label.Bounds, moved) };
            var covers = Covers(label.Bounds, out var figure);
            var canvas = label.Canvas;
            canvas.Fold = Math.Clamp(canvas.Fold + (covers ? foldStep : -foldStep), 0f, 1f);
            var marker = Marker(label.Bounds, covers, figure);
            // A folded label leaves its place to others; only its marker is in the way.
            _placed.Add(covers ? Inflate(marker) : bounds);
            _labels[i] = label with { Marker = marker };
        }
    }

    // Whole on the screen: a label reaching past an edge is pushed inside, unless its spot is off the screen.
    private bool TryPlace(WorldLabel label, out RectangleF bounds)
    {
        var rect = Inflate(label.Bounds);
        if (!_screen.Contains(rect))
        {
            bounds = rect;
            if (!_screen.Contains(label.Anchor.X, label.Anchor.Y) || rect.Width > _screen.Width || rect.Height > _screen.Height) return false;
            rect = Offset(rect, new Vector2(
                Math.Clamp(rect.X, 0f, _screen.Width - rect.Width) - rect.X, Math.Clamp(rect.Y, 0f, _screen.Height - rect.Height) - rect.Y));
        }

        return TryFree(rect, out bounds);
    }

    private bool Covers(RectangleF bounds, out RectangleF figure)
    {
        for (var i = 0; i < _figures.Count; i++)
        {
            if (!bounds.IntersectsWith(_figures[i])) continue;
            figure = _figures[i];
            return true;
        }

        figure = RectangleF.Empty;
        return false;
    }

    // The marker sits in the middle of its label, or just over the figure's head when the middle is on the figure.
    private RectangleF Marker(RectangleF bounds, bool covers, RectangleF figure)
    {
        var side = bounds.Height * MarkerShare;
        var marker = new RectangleF(bounds.X + (bounds.Width - side) * 0.5f, bounds.Y + (bounds.Height - side) * 0.5f, side, side);
        if (covers && marker.IntersectsWith(figure)) marker.Y = figure.Top - side - Gap;
        marker.Y = Math.Clamp(marker.Y, 0f, Math.Max(0f, _screen.Height - side));
        return marker;
    }

    private void CollectFigures(World world, Camera camera, Vector2 window)
    {
        var figures = world.Rendering.Uncovered;
        var focal = window.Y * 0.5f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        for (var i = 0; i < figures.Count; i++)
        {
            var foot = camera.WorldToScreenPoint(figures[i].Foot, window);
            var head = camera.WorldToScreenPoint(figures[i].Head, window);
            if (foot.Z <= camera.NearClip || head.Z <= camera.NearClip) continue;
            var half = figures[i].HalfWidth * focal / foot.Z;
            _figures.Add(RectangleF.FromLTRB(MathF.Min(foot.X, head.X) - half, MathF.Min(foot.Y, head.Y), MathF.Max(foot.X, head.X) + half, MathF.Max(foot.Y, head.Y)));
        }
    }

    private void CollectKeepOuts(World world, Vector2 window)
    {
        var scale = ScreenFit.Scale(window);
        var areas = world.Rendering.KeepOuts;
        for (var i = 0; i < areas.Count; i++)
        {
            var rect = areas[i].RectTransform.Rect;
            var pixels = new RectangleF(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale);
            // An area on the top or bottom edge reaches on past it, so a label cannot get past it by leaving the screen.
            if (pixels.Top <= 0.5f) pixels = RectangleF.FromLTRB(pixels.Left, -OffScreen, pixels.Right, pixels.Bottom);
            if (pixels.Bottom >= window.Y - 0.5f) pixels = RectangleF.FromLTRB(pixels.Left, pixels.Top, pixels.Right, OffScreen);
            _keepOuts.Add(pixels);
        }
    }

    private void CollectLabels(World world, Camera camera, Vector2 window)
    {
        var canvases = world.Pointer.Canvases;
        var focal = window.Y * 0.5f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.Space != CanvasSpace.World) continue;
            var point = camera.WorldToScreenPoint(canvas.Transform.Position, window);
            if (point.Z <= camera.NearClip) continue;
            var anchor = new Vector2(point.X, point.Y);
            var unit = canvas.WorldUnitsPerReferenceUnit * focal / point.Z;
            var widthFactor = WidthFactor(canvas, camera);
            var root = Extent(canvas.SceneObject, RectangleF.Empty);
            var bounds = new RectangleF(anchor.X + root.X * unit * widthFactor, anchor.Y + root.Y * unit, root.Width * unit * widthFactor, root.Height * unit);
            _labels.Add(new WorldLabel(canvas, anchor, point.Z, unit, widthFactor, bounds));
        }
    }

    // Everything the canvas draws, in reference units: the union of its live graphics, a badge on a corner included.
    private static RectangleF Extent(Scene.SceneObject sceneObject, RectangleF extent)
    {
        if (!sceneObject.ActiveInHierarchy) return extent;
        if (sceneObject.GetComponent<Graphic>() is { IsActiveAndEnabled: true } graphic)
        {
            var rect = graphic.RectTransform.Rect;
            extent = extent.IsEmpty ? rect : RectangleF.Union(extent, rect);
        }

        var transform = sceneObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++) extent = Extent(transform.GetChild(i).SceneObject, extent);
        return extent;
    }

    // How much of its width a canvas with its own facing shows: its right axis as the camera sees it across the screen.
    private static float WidthFactor(Canvas canvas, Camera camera)
    {
        if (canvas.FacesCamera) return 1f;
        var right = Vector3.Transform(canvas.Transform.Right, Quaternion.Inverse(camera.Transform.Rotation));
        return MathF.Abs(right.X);
    }

    // The nearest free place among the rectangle moved just clear of what it overlaps, up, down, left or right,
    // and those moved once more, no further than twice its height and, for a tag on the screen, still on it. A move
    // never takes it into a keep-out area, since such a place is not free. With no such place the label is better
    // left out than drawn over another or far from its spot.
    private bool TryFree(RectangleF rect, out RectangleF free)
    {
        free = rect;
        if (!FindOverlap(rect, out _, out _)) return true;
        _keepInside = _screen.Contains(rect);
        _reach = 2f * rect.Height;
        _candidates.Clear();
        _candidates.Add(rect);
        var start = 0;
        for (var round = 0; round < SearchRounds; round++)
        {
            var end = _candidates.Count;
            for (var i = start; i < end; i++) AddMoves(_candidates[i]);
            start = end;
            if (Nearest(rect, start, out free)) return true;
        }

        return false;
    }

    private void AddMoves(RectangleF rect)
    {
        for (var i = 0; i < _keepOuts.Count + _placed.Count && _candidates.Count < MaxCandidates; i++)
        {
            var other = i < _keepOuts.Count ? _keepOuts[i] : _placed[i - _keepOuts.Count];
            if (!rect.IntersectsWith(other)) continue;
            _candidates.Add(Offset(rect, new Vector2(0f, other.Bottom - rect.Top)));
            _candidates.Add(Offset(rect, new Vector2(0f, other.Top - rect.Bottom)));
            _candidates.Add(Offset(rect, new Vector2(other.Right - rect.Left, 0f)));
            _candidates.Add(Offset(rect, new Vector2(other.Left - rect.Right, 0f)));
        }
    }

    private bool Nearest(RectangleF rect, int from, out RectangleF nearest)
    {
        nearest = rect;
        var best = float.MaxValue;
        for (var i = from; i < _candidates.Count; i++)
        {
            var candidate = _candidates[i];
            var dx = candidate.X - rect.X;
            var dy = candidate.Y - rect.Y;
            var distance = dx * dx + dy * dy;
            // A tag on the screen stays on it, rather than being pushed out of sight.
            if (distance >= best || distance > _reach * _reach || (_keepInside && !_screen.Contains(candidate)) || FindOverlap(candidate, out _, out _)) continue;
            best = distance;
            nearest = candidate;
        }

        return best < float.MaxValue;
    }

    private bool FindOverlap(RectangleF rect, out RectangleF other, out bool isKeepOut)
    {
        for (var i = 0; i < _keepOuts.Count; i++)
        {
            if (!rect.IntersectsWith(_keepOuts[i])) continue;
            other = _keepOuts[i];
            isKeepOut = true;
            return true;
        }

        for (var i = 0; i < _placed.Count; i++)
        {
            if (!rect.IntersectsWith(_placed[i])) continue;
            other = _placed[i];
            isKeepOut = false;
            return true;
        }

        other = RectangleF.Empty;
        isKeepOut = false;
        return false;
    }

    private static RectangleF Inflate(RectangleF rect) => new(rect.X - Gap, rect.Y - Gap, rect.Width + 2f * Gap, rect.Height + 2f * Gap);

    private static RectangleF Offset(RectangleF rect, Vector2 by) => new(rect.X + by.X, rect.Y + by.Y, rect.Width, rect.Height);
}
