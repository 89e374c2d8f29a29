/*
 * Turns pointer callbacks into plain strings, so a test can compare receivers and order with one
 * list.
 */
using System.Numerics;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;

namespace Bellhop.Engine.Tests.UI;

/// <summary>Writes every pointer event it receives into a shared log as "Name:kind".</summary>
public sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
{
    /// <summary>
    /// A recorder starts with a list of its own; tests assign one list to several recorders to see
    /// the order between elements.
    /// </summary>
    public List<string> Log { get; set; } = [];

    public List<Vector2> DragDeltas { get; } = [];

    public void OnPointerDown(PointerEvent e) => Log.Add(SceneObject.Name + ":down");

    public void OnPointerUp(PointerEvent e) => Log.Add(SceneObject.Name + ":up");

    public void OnPointerClick(PointerEvent e) => Log.Add(SceneObject.Name + ":click");

    public void OnDrag(PointerEvent e)
    {
        Log.Add(SceneObject.Name + ":drag");
        DragDeltas.Add(e.Delta);
    }
}
