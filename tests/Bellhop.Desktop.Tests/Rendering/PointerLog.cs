using System.Numerics;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;

namespace Bellhop.Desktop.Tests.Rendering;

/// <summary>Records the pointer events its object receives, with their positions in reference units.</summary>
public sealed class PointerLog : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public List<(string Kind, Vector2 Position, Vector2 Delta)> Events { get; } = [];

    public void OnPointerDown(PointerEvent e) => Events.Add(("down", e.Position, e.Delta));

    public void OnDrag(PointerEvent e) => Events.Add(("drag", e.Position, e.Delta));

    public void OnPointerUp(PointerEvent e) => Events.Add(("up", e.Position, e.Delta));
}
