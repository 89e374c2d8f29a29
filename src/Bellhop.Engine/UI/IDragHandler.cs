namespace Bellhop.Engine.UI;

/// <summary>Told when the pointer that went down on it moves. Found on the hit graphic's object or the nearest parent that has one.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}
